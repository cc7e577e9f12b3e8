namespace Quillory.Game.Online;

// The colour editor: twelve swatches and a slider for each of the card's two colours.
public sealed partial class PortfolioSceneManager
{
    /// <summary>How much colour the slider's track shows of the chosen swatch.</summary>
    private const float TrackColorRate = 0.8f;

    /// <summary>The chosen swatch stands out from its row.</summary>
    private const float ChosenSwatchScale = 1.2f;

    /// <summary>The colours being edited; the card's own change only on OK.</summary>
    private PortfolioData.PortfolioColor tempColor = new();

    public required ColorSide MainSide { get; init; }
    public required ColorSide SubSide { get; init; }

    /// <summary>One half of the editor: its swatches (swatch k is colour k + 1), its slider and what the slider shows.</summary>
    public sealed record ColorSide(
        IReadOnlyList<Button> Buttons,
        IReadOnlyList<Patch> Swatches,
        Slider Slider,
        Patch SliderBack,
        Patch SliderFill,
        Image Handle
    );

    public void TapColorEditButton()
    {
        if (_currentData is not { } card)
            return;
        tempColor = card.color.Copy();
        DrawColorButtons(true, true);
        SoundManager.PlaySwitchSound(1);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.COLOR_EDIT);
    }

    public void DrawColorButtons(bool mainColorChanged, bool subColorChanged)
    {
        if (mainColorChanged)
            DrawSide(MainSide, tempColor.mColor, tempColor.mRate);
        if (subColorChanged)
            DrawSide(SubSide, tempColor.sColor, tempColor.sRate);
    }

    public void TapMainColorButton(int colorNo)
    {
        SoundManager.PlayClickSound(1);
        tempColor.mColor = colorNo;
        DrawColorButtons(true, false);
        MainBlockColoring(tempColor);
    }

    public void TapSubColorButton(int colorNo)
    {
        SoundManager.PlayClickSound(1);
        tempColor.sColor = colorNo;
        DrawColorButtons(false, true);
        MainBlockColoring(tempColor);
    }

    public void ChangeMainColorSlider()
    {
        SoundManager.PlayClickSound(0);
        tempColor.mRate = (int)MainSide.Slider.Value;
        DrawColorButtons(true, false);
        MainBlockColoring(tempColor);
    }

    public void ChangeSubColorSlider()
    {
        SoundManager.PlayClickSound(0);
        tempColor.sRate = (int)SubSide.Slider.Value;
        DrawColorButtons(false, true);
        MainBlockColoring(tempColor);
    }

    public void TapColorEditOKButton()
    {
        if (_currentData is not { } card)
            return;
        card.color = tempColor.Copy();
        SoundManager.PlaySwitchSound(1);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.NOT_EDITTING);
        SaveCurrentRoomPortfolioToLocal();
    }

    public void TapColorEditResetButton()
    {
        if (_currentData is not { } card)
            return;
        tempColor = card.color.Copy();
        MainBlockColoringFromPortfolioData();
        DrawColorButtons(true, true);
        SoundManager.PlaySwitchSound(1);
    }

    /// <summary>Saves the current room's card with the save; its photo stays in the room's own photo file.</summary>
    public void SaveCurrentRoomPortfolioToLocal()
    {
        if (_currentData is not { } card || _currentRoomMng is not { } room)
            return;
        card.thumbnailData = "";
        card.SaveLocal(PortfolioData.CurrentRoomFileName(room.roomStatus.roomNo));
    }

    private static void DrawSide(ColorSide side, int colorNo, int rate)
    {
        foreach (var (index, swatch) in side.Swatches.Index())
        {
            var chosen = index + 1 == colorNo;
            swatch.Cloth = PortfolioData.PortfolioColor.GetColor(index + 1, rate);
            swatch.Node.Scaled(chosen ? ChosenSwatchScale : 1);
            if (chosen)
                side.Handle.Color = swatch.Cloth;
        }
        side.Slider.SetSilently(rate);
        side.SliderBack.Cloth = side.SliderFill.Cloth = ROColor.ColorOfNo(colorNo, TrackColorRate);
    }
}
