namespace Quillory.Game.Toolkit;

/// <summary>A window as high as its message, its gifts and its buttons.</summary>
public static class DialogView
{
    private const float Width = 680;
    private const float InnerWidth = 600;
    private const float TallestText = 720;
    private const float Gap = 16;
    private const float ChoiceHeight = 88;
    private const float StackedChoiceWidth = 520;
    private const float TellerWidth = 150;
    private const float TellerHeight = 170;

    /// <summary>How tall the one who says a message stands beside it.</summary>
    public const float FigureHeight = 150;
    private const float TellerGap = 20;

    /// <summary>How long the one who says a message talks as it comes up.</summary>
    public const float TalkSeconds = 2;

    /// <summary>Under the dialog's pale tints this comes out as sage, salmon and butter.</summary>
    private static readonly Color ChoiceCloth = Color.Hex(0xFADFD0);

    public static Dialog Build()
    {
        var window = Kit.Window("Dialog", code: null, Width, order: CanvasOrder.Dialog);
        window.CloseButton.Node.Hidden();
        window
            .Body.Stacks(gap: 28, padding: Kit.TitleRoom)
            .With(
                Kit.Row("Said", gap: TellerGap)
                    .With(
                        Kit.Box("Teller", TellerWidth, TellerHeight).Hidden().Out(out var teller),
                        Kit.Label(out var message).Named("MainText").Wraps(InnerWidth, maxHeight: TallestText)
                    ),
                Flow(out var items, "Items", cell: new(112, 128), gap: 8),
                Flow(out var choices, "Choices", cell: new(StackedChoiceWidth, ChoiceHeight), Gap),
                Kit.Button(out var ok, "DialogOk", "Common_Ok", Icons.Ok, width: 280, height: ChoiceHeight).BacksOut()
            )
            .With(new Fitting(HideUnused));

        var dialog = window.Root.Add(
            new Dialog
            {
                Animator = window.Animator,
                Canvas = window.Root.Require<Canvas>(),
                Title = window.Title,
                MainText = message,
                GetItemsLayer = items,
                SelectionLayer = choices.Node,
                NonSelectionButton = ok,
                Teller = teller,
            }
        );
        ok.Clicked += Dismiss;
        window.OnClose(DismissOnceSeen);
        window.Hidden += window.Root.Destroy;
        return dialog;

        void HideUnused()
        {
            items.Node.Active = items.Node.Children.Count > 0;
            choices.Node.Active = !ok.Interactable;
            ok.Node.Active = ok.Interactable;
        }

        void Dismiss()
        {
            if (ok.Interactable)
                dialog.TapButton(0);
        }

        // A tap beside a dialog that has only just popped up was meant for what lay under it.
        void DismissOnceSeen()
        {
            if (dialog.HasBeenSeen)
                Dismiss();
        }
    }

    /// <summary>Makes room for the one who says the message at its left, and stands them there.</summary>
    public static void StandBeside(Dialog dialog, Action<Node> teller)
    {
        dialog.Teller.Active = true;
        dialog.MainText.Node.Rect().Width = InnerWidth - TellerWidth - TellerGap;
        teller(new Node("Feet", dialog.Teller) { LocalPosition = new(0, -TellerHeight / 2, 0) });
    }

    /// <summary>Adds a button that pops in by its own animator. Two share a row; any other number is stacked.</summary>
    public static Button BuildSelection(Node layer, int index, int count)
    {
        var width = count == 2 ? (InnerWidth - Gap) / 2 : StackedChoiceWidth;
        layer.Require<GridLayout>().CellSize = new(width, ChoiceHeight);
        layer.With(
            Kit.Button(out var button, $"Choice{index}", cloth: ChoiceCloth, width: width, height: ChoiceHeight).Pops()
        );
        Canvases.Arrange(layer);
        return button;
    }

    /// <summary>Adds an icon of any size, scaled to its cell.</summary>
    public static void AddItem(GridLayout layer, Node icon)
    {
        var room = layer.CellSize / icon.Rect().Size;
        layer.Node.With(Kit.Box("Item").With(icon.Centre().Scaled(MathF.Min(room.X, room.Y))));
    }

    private static Node Flow(out GridLayout grid, string name, Vector2 cell, float gap)
    {
        var node = Kit.Grid(name, columns: 1, cell.X, cell.Y, gap).Size(InnerWidth, 0).Out(out grid);
        grid.AlignsShortRows = true;
        return node;
    }
}
