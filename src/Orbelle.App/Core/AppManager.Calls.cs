/*
 * Turns call offers in the database into a ringing call window or a busy reply. AddCallListener
 * subscribes, HandleCallAdded drops offers that are over, taken or answered and asks for the
 * server's time, and Ring then judges the offer's age. The subscription and the pending time
 * request both hang on the one tenure, which RemoveCallListener ends.
 */
using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// While calls are switched on, the hub listens for offers from sign-in to logout.
public sealed partial class AppManager
{
    private readonly Tenure calls = new();

    public void AddCallListener()
    {
        // Ending the earlier tenure first keeps a repeated call from leaving two subscriptions,
        // and also stops listening when calls have been switched off.
        RemoveCallListener();
        if (APP_SETTINGS._EnableVideoAudioCalls)
        {
            calls.Hold(BACKEND_CONTROLLER.GetCallReference().Last(1).OnChildAdded(HandleCallAdded));
        }
    }

    public void RemoveCallListener() => calls.End();

    private static void Ring(CallObject call, CallbackGetServerTimestamp clock)
    {
        // Stamps are in milliseconds: a gap of 29,999 still rings, 30,000 does not, and an
        // unreadable stamp drops the offer. The gap counts in both directions, and the cast to
        // double keeps the subtraction from overflowing.
        if (!long.TryParse(clock.Data, CultureInfo.InvariantCulture, out var now)
            || !long.TryParse(call.CreateTimeStamp, CultureInfo.InvariantCulture, out var offered)
            || Math.Abs((double)now - offered) / 1000 >= AppSettings.IncomingCallMaxTime)
        {
            return;
        }

        if (VIEW_CONTROLLER.IsCallWindowActive())
        {
            BACKEND_CONTROLLER.SetCallBisy(call);
        }
        else
        {
            VIEW_CONTROLLER.StartCall(IncommingType.ANSWERS, call);
        }
    }

    private void HandleCallAdded(Snapshot offer)
    {
        if (offer.Record<CallObject>() is { IsActive: true, IsBisy: false, HasAnswer: false } call)
        {
            // The answer goes to where the offer lies, whatever the caller wrote into it.
            call.DataKey = offer.Key;
            BACKEND_CONTROLLER.GetServerTimestamp(calls.Guard<CallbackGetServerTimestamp>(clock => Ring(call, clock)));
        }
    }
}
