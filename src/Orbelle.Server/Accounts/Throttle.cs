using System.Net;
using System.Net.Sockets;

namespace Orbelle.Server;

/// <summary>
/// Allows so many attempts, or so much of something, per key in every period of the server's clock, ten minutes unless
/// it is told.
/// </summary>
internal sealed class Throttle(TimeProvider clock, long allowance, TimeSpan? period = null)
{
    private readonly TimeSpan length = period ?? TimeSpan.FromMinutes(10);
    private readonly Lock gate = new();
    private readonly Dictionary<string, long> used = [];
    private DateTimeOffset ends;

    /// <summary>The key for a network address. Whoever has one IPv6 address has its whole /64.</summary>
    public static string NameOf(IPAddress? address) =>
        address is { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false }
            ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
            : $"{address}";

    /// <summary>The address that <see cref="NameOf"/> named; of an IPv6 one, the first of its /64.</summary>
    public static IPAddress? AddressOf(string name) =>
        IPAddress.TryParse(name, out var address) ? (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address)
        : name.Length == 16 && name.All(char.IsAsciiHexDigit)
            ? new IPAddress([.. Convert.FromHexString(name), .. new byte[8]])
        : null;

    /// <param name="amount">What this attempt uses up of the allowance.</param>
    /// <exception cref="RealtimeException">The allowance is used up; unless told, as too many attempts.</exception>
    public void Take(string key, Func<RealtimeException>? refusal = null, long amount = 1)
    {
        lock (gate)
        {
            var count = UsedBy(key);
            used[key] = count + amount <= allowance ? count + amount : throw (refusal ?? RealtimeException.Busy)();
        }
    }

    /// <summary>Takes as much of the amount as the key has left in this period.</summary>
    /// <returns>What was taken, from nought to the whole amount.</returns>
    public long TakeUpTo(string key, long amount)
    {
        lock (gate)
        {
            var count = UsedBy(key);
            var taken = Math.Clamp(allowance - count, 0, amount);
            used[key] = count + taken;
            return taken;
        }
    }

    /// <summary>What the key has used in this period, which begins anew once the last one has ended.</summary>
    private long UsedBy(string key)
    {
        if (clock.GetUtcNow() >= ends)
        {
            used.Clear();
            ends = clock.GetUtcNow() + length;
        }

        return used.GetValueOrDefault(key);
    }

    /// <summary>Gives back some of what the key has used in this period, but never more than it has used.</summary>
    /// <returns>What was given back.</returns>
    public long Give(string key, long amount)
    {
        lock (gate)
        {
            if (clock.GetUtcNow() >= ends || !used.TryGetValue(key, out var count))
            {
                return 0;
            }

            var given = Math.Min(count, amount);
            used[key] = count - given;
            return given;
        }
    }

    /// <summary>Gives a key its whole allowance again.</summary>
    public void Forgive(string key)
    {
        lock (gate)
        {
            used.Remove(key);
        }
    }
}
