namespace Quillory.Game.Rooms;

public partial class RoomSceneManager
{
    private static bool IsFirstRoom => !Player.HaveSeenTutorial(Tutorial.FirstRoom);

    public void ShopOpenTutorial() { }

    public void ReportTutorial() { }

    private static void TeachMakeover() { }

    private static void TeachStaff() { }

    private void HintAtExpansion() { }

    private void ContinueFirstRoom() { }
}
