namespace Quillory.Game.App;

public static class Common
{
    /// <summary>Opens the game's store page, if one is set.</summary>
    public static void GoToStore() => Device.OpenLink(ConstParameter.StoreURL);
}
