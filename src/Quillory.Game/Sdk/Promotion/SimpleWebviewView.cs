/*
 * Builds the node tree of the panel under the given holder and returns the component that runs it.
 * The window starts hidden, and the panel shows it only once a list with items has come, so a
 * failed request never flashes an empty window.
 */
namespace Quillory.Game.Sdk;

/// <summary>The panel's window: a title, the pictures in a column, the count-down and a close button.</summary>
public static class SimpleWebviewView
{
    private const int PanelOrder = CanvasOrder.Toast - 500;

    public static SimpleWebviewPanel Build(Node holder)
    {
        var root = Kit.Canvas("KXWebview/WebviewPanel_portrait", PanelOrder).Under(holder);
        var window = Kit.Box("Window")
            .Fill()
            .Hidden()
            .With(
                Kit.Dim().BlocksTouches(),
                Kit.Patch("WebViewPanel", 680, 1000, Color.White, radius: 30)
                    .Centre()
                    .With(
                        Kit.Label(out var title, Theme.BodyText).Top(26),
                        Kit.ScrollList(out var list, "ItemContents", 640, 720, gap: 16).Top(140),
                        Kit.Label(out var countdown, Theme.SmallText, Theme.FadedInk).BottomLeft(40, 40),
                        Kit.Button(out var close, "CloseButton", null, Icons.Close, Theme.Stone, 200, 72)
                            .BottomRight(30, 24)
                    )
            )
            .Under(root);
        (title.Text, title.IsLiteral) = (TitleOfLanguage(), true);
        close.Caption.Text = CloseOfLanguage();
        // The panel's required parts come out of the tree, so the tree is built first.
        // ItemContents is the node inside the scroll list, because the panel destroys its children
        // before each load.
        var panel = root.Add(
            new SimpleWebviewPanel
            {
                ItemContents = list.Content.Node,
                CountDownText = countdown,
                Window = window,
            }
        );
        // A press in the first moments does nothing: Close ignores it until the count-down has
        // made the panel clickable.
        close.Clicked += panel.Close;
        return panel;
    }

    /// <summary>The panel speaks the system's language, whatever the game's, as the publisher's panels do.</summary>
    private static string TitleOfLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.Name.StartsWith("zh", StringComparison.Ordinal)
            ? "游戏推荐"
            : "Recommended\nGames";

    /// <summary>
    /// The test is on the start of the culture's name, so "zh-CN" and "zh-TW" both get Chinese and
    /// "ja-JP" gets English.
    /// </summary>
    private static string CloseOfLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.Name.StartsWith("zh", StringComparison.Ordinal)
            ? "关闭"
            : "Close";
}
