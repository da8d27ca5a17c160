using System.Runtime.CompilerServices;

namespace Orbelle;

/// <summary>A named set of curves and colour gradients for effects to share, each over a time from 0 to 1.</summary>
public sealed class CGHolder(string name)
{
    public IReadOnlyList<Func<float, float>> curves { get; init; } = [];

    public IReadOnlyList<Func<float, SKColor>> gradients { get; init; } = [];

    public string TOSTRING() => $"{name}; id: {RuntimeHelpers.GetHashCode(this)}";
}
