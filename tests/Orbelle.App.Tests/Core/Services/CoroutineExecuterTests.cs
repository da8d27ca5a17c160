/*
 * Checks how CoroutineExecuter puts off actions until the application steps, with or without a
 * delay, and how several executers share one scene object that is made anew after being destroyed.
 */
using Brisko;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class CoroutineExecuterTests
{
    [Fact]
    public void Actions_run_in_order_in_the_next_step_whatever_one_of_them_does()
    {
        using var application = new BareApplication();
        var executer = new CoroutineExecuter();
        List<int> ran = [];
        // Queued while the step runs, the inner action comes after those already waiting but still
        // within the same step, so 3 ends up last.
        executer.ExecuteOnUpdate(() => executer.ExecuteOnUpdate(() => ran.Add(3)));
        executer.ExecuteOnUpdate(() => ran.Add(1));
        executer.ExecuteOnUpdate(null);
        executer.ExecuteOnUpdate(() => throw new InvalidOperationException());
        var worker = new Thread(() => executer.ExecuteOnUpdate(() => ran.Add(2)));
        worker.Start();
        // Joining fixes the order of the queue before the step.
        worker.Join();
        Assert.Empty(ran);

        application.Step();

        Assert.Equal([1, 2, 3], ran);
    }

    [Fact]
    public void A_delay_counts_from_the_next_step()
    {
        using var application = new BareApplication();
        var ran = false;
        new CoroutineExecuter().ExecuteOnUpdate(() => ran = true, 2);

        // The first step only starts the clock; the two seconds then take 120 more, so the action
        // runs in step 121.
        application.Step(120);
        Assert.False(ran);
        application.Step();
        Assert.True(ran);
    }

    [Fact]
    public void Executers_share_one_host_until_it_is_destroyed()
    {
        using var application = new BareApplication();
        _ = (new CoroutineExecuter(), new CoroutineExecuter());
        var host = Assert.Single(Application.Current.Scene.Children);

        host.Destroy();

        Assert.NotSame(host, CoroutineExecuter.Instance.Owner);
        Assert.True(CoroutineExecuter.Instance.IsLive);
    }
}
