namespace Orbelle;

/// <summary>A pooled row of a <see cref="ScrollViewController"/>: it moves and measures the row.</summary>
public sealed class ScrollViewItem : Behaviour
{
    /// <summary>The behaviour that fills this row, or the row's own object.</summary>
    public T As<T>()
        where T : class =>
        Owner as T ?? Owner.Get<T>() ?? throw new InvalidCastException($"The row is no {typeof(T).Name}.");

    public void MoveToEnd() => MoveToPosition(int.MaxValue);

    public void MoveToStart() => MoveToPosition(0);

    public void MoveToPosition(int index) => Owner.Parent!.Add(Owner, index);

    /// <summary>The height that the row needs for what it holds now.</summary>
    public float GetScrollViewHeight() => Owner.Measure(Owner.Parent!.Area.Width).Height;
}
