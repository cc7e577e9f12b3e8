namespace Quillory.Game.Toolkit;

/// <summary>The offer of the lighter graphics, made once, before the first room crowded with furniture.</summary>
public static class LighterGraphics
{
    private const int CrowdedRoomItems = 100;

    /// <summary>Whether a room with so many items is to be offered the lighter graphics before it is entered.</summary>
    public static bool IsOfferedFor(int interiorCount) =>
        interiorCount > CrowdedRoomItems
        && !QualitySetting.gpuReductionMode
        && !QualitySetting.gpuReductionModeConfirmed;

    /// <summary>Says so; once the player has read it, the lighter graphics are on for good, and the way goes on.</summary>
    public static void Offer(Action enter) =>
        Dialog.Open(
            LocalizeText.StringOfCode("GpuReductionMode_AutoSetting"),
            closeAction: () =>
            {
                QualitySetting.SetGpuReductionMode(true);
                QualitySetting.gpuReductionModeConfirmed = true;
                QualitySetting.Save();
                enter();
            }
        );
}
