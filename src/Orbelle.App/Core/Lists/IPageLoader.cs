namespace Orbelle;

/// <summary>
/// What feeds a <see cref="ScrollViewController"/>. It blocks the list while a page is on its way, fills the rows that
/// <see cref="ScrollViewController.PushItem"/> hands out, and after a previous page, whose entries come nearest first,
/// calls <see cref="ScrollViewController.UpdateScrollViewPosition"/>.
/// </summary>
public interface IPageLoader
{
    /// <summary>The player reached an end of the list: load the next page, or else the previous one.</summary>
    void AutoLoadContent(bool _forward);
}
