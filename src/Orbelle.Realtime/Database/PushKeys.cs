using System.Security.Cryptography;

namespace Orbelle.Realtime;

/// <summary>
/// Makes keys that sort in creation order among all players: they count the server's time, not the device's, and
/// never fall behind a key that the server had seen when it last spoke.
/// </summary>
internal sealed class PushKeys(TimeProvider clock)
{
    private readonly Lock gate = new();
    private long skew;

    public long Stamp { get; private set; }

    public void Observe(Delivery delivery)
    {
        lock (gate)
        {
            skew = delivery.Time - clock.Microseconds();
            Stamp = Math.Max(Math.Min(Stamp, delivery.Time + Protocol.StampLead), delivery.Stamp);
        }
    }

    public string Next()
    {
        lock (gate)
        {
            Stamp = Math.Max(Stamp + 1, clock.Microseconds() + skew);
            return Protocol.KeyPrefix(Stamp) + RandomNumberGenerator.GetHexString(11, lowercase: true);
        }
    }
}
