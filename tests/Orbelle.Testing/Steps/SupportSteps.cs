namespace Orbelle.Testing;

/// <summary>Writing to the operators, and their answer.</summary>
public static class SupportSteps
{
    public static Player WriteToSupport(this Player player, string question) =>
        player.Click("Help tab").Fill("Write your question", question).Click("Send");

    /// <summary>Answers a player's latest question as an operator does.</summary>
    public static Player ReceiveAnswer(this Player player, string answer)
    {
        var (server, thread) = (player.World.Server, $"Comments/{player.UserId()}");
        var question = $"{thread}/{server.Get(thread).Children.Keys.Last()}";
        server.Set($"{question}/answer", RecordJson.Write(answer));
        server.Set($"{question}/isAnswered", "true");
        player.World.Settle();
        return player;
    }
}
