/*
 * Builds the chart of cases and the ID entry as two windows above the first run, with a
 * TransferImport component that handles their buttons. The windows open and close by the Appear
 * flag on their own animators, which the component sets. While either is up, the first run's
 * questions fade out behind it. Build returns the component so that the caller can connect the
 * button that opens the chart.
 */
namespace Quillory.Game.App;

/// <summary>The two windows of an import: which case is yours, and the ID.</summary>
public static class TransferImportView
{
    private const float InnerWidth = 600;

    public static TransferImport Build(NewGameSceneManager newGame)
    {
        var chart = Window("TransferChart", "TransferImport_Chart");
        chart.Body.With(
            Answer(out var armed, "TransferChartOKButton", "TransferImport_Armed", Icons.Ok, Theme.Mint),
            Answer(out var notArmed, "TransferChartNG1Button", "TransferImport_NotArmed", Icons.Upload, Theme.Gold),
            Answer(out var onlyId, "TransferChartNG2Button", "TransferImport_OnlyId", Icons.Key, Theme.Blue),
            Answer(out var nothing, "TransferChartNG3Button", "TransferImport_Nothing", Icons.Help, Theme.Stone)
        );
        var entry = Window("TransferIdInputWindow", "TransferImport_IdQuestion");
        entry.Body.With(
            Kit.InputField(out var id, "TransferIdInputField", "TransferImport_IdHint"),
            Kit.TypingRule(id, "TransferInput_WrongId", TransferImport.FaultOfId).Wraps(InnerWidth),
            Kit.Button(out var ok, "TransferIdInputOkButton", "TransferImport_Fetch", Icons.Download, width: 360)
        );

        // Sits on a node of its own because it serves both windows.
        var import = new Node("TransferImport").Add(
            new TransferImport
            {
                NewGame = newGame,
                TransferChart = chart.Animator,
                TransferIdInputWindow = entry.Animator,
                TransferIdInputField = id,
                TransferIdInputOkButton = ok,
            }
        );
        armed.Clicked += import.TapTransferChartOKButton;
        notArmed.Clicked += import.TapTransferChartNG1Button;
        onlyId.Clicked += import.TapTransferChartNG2Button;
        nothing.Clicked += import.TapTransferChartNG3Button;
        chart.OnClose(import.TapTransferChartCancelButton);
        // The typing rule only shows the fault; this is what enables or disables the button.
        id.Changed += _ => import.TransferIdTextCheck();
        ok.Clicked += import.TapTransferIdOkButton;
        id.Submits = ok;
        entry.OnClose(import.CloseTransferIdInput);
        StepsAsideFor(newGame.Node, chart, entry);
        return import;
    }

    /// <summary>
    /// Fades the questions by the windows' flags, so no tap handler has to remember to hide or
    /// restore them.
    /// </summary>
    private static void StepsAsideFor(Node questions, params WindowFrame[] windows)
    {
        var group = questions.Add<UiGroup>();
        // While the chart gives way to the entry, the flags are switched within one call, so the
        // questions do not flash up between them. With gone at 0.25 the alpha is 0.75, and at 1
        // the questions are invisible.
        questions.Follows(
            () => windows.Any(window => window.Animator.GetBool(Motion.Appear)),
            gone => group.Alpha = 1 - gone
        );
    }

    private static WindowFrame Window(string name, string questionCode)
    {
        // One step above the first run's canvas, which would otherwise share the same order.
        var window = Kit.Window(name, "TransferImport_Title", order: CanvasOrder.Window + 1);
        window.Body.Stacks(padding: Kit.TitleRoom).With(Kit.Text(questionCode).Wraps(InnerWidth));
        return window;
    }

    private static Node Answer(out Button button, string name, string code, string icon, Color cloth) =>
        Kit.Button(out button, name, code, icon, cloth, InnerWidth, height: 92);
}
