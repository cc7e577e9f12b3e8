/*
 * Puts the GeneralScreen component on a new canvas at the General order.
 */
namespace Quillory.Game.Toolkit;

public static class GeneralScreenView
{
    public static GeneralScreen Build() => Kit.Canvas("GeneralScreen", CanvasOrder.General).Add<GeneralScreen>();
}
