/*
 * Gives the general screen, under which toasts are placed, its canvas.
 */
namespace Quillory.Game.Frame;

public static class GeneralScreenView
{
    public static GeneralScreen Build() => Kit.Canvas("GeneralScreen", CanvasOrder.General).Add<GeneralScreen>();
}
