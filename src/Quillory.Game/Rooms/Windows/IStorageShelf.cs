namespace Quillory.Game.Rooms;

/// <summary>The storage scene's own icons, which follow the category, filter and order of the item window.</summary>
public interface IStorageShelf
{
    void RedrawIconsWithAnimation();

    void RedrawIconsWithPageReset();

    void DrawIcons();
}
