/*
 * Handles the taps that change a plush's roles, marks, name, butler post and birthday gift. Most
 * handlers change the data first, then redraw from it through DrawSettings, so the buttons show
 * what is stored. NoteChange also raises the flag that makes TapExitButton save.
 */
namespace Quillory.Game.Plush;

// What the player may change about their own plush. All but the gift is saved on the way out.
public sealed partial class NuigurumiStatus
{
    /// <summary>
    /// Shared by the rule shown in NameEntry and the check behind its OK button, so that both judge
    /// a name by one limit.
    /// </summary>
    public const int WidestName = 16;

    public required NameEntry Naming { get; init; }

    public void TapRollButton(int index)
    {
        Toy.ToggleRole(Player, (StaffRole)index, keepsOne: false);
        DrawSettings();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapMarkingButton(int index)
    {
        // Remove returns false if the mark was not set, and then it is added. With marks 1 and 4,
        // a tap on 4 leaves 1, and a tap on 2 gives 1, 2, 4 once sorted.
        if (!Toy.marking.Remove(index))
            Toy.marking.Add(index);
        Toy.marking.Sort();
        NoteChange();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapButlerButton()
    {
        Player.butlerId = Toy.id;
        NoteChange();
        Celebrate("Status_Butler");
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapNamingButton()
    {
        Naming.Open();
        // Comes after Open, which empties the field, so that the OK button is judged by the empty
        // text and not by the last one.
        NameTextCheck();
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void NameTextCheck() => Naming.OkButton.Interactable = Utility.InputTextCheck(Naming.Field, WidestName);

    public void TapNamingCancelButton()
    {
        Naming.Close();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapNamingOkButton()
    {
        Naming.Close();
        Toy.nuigurumiName = Naming.Field.Text;
        DrawName();
        // The names in the list behind change at once; marks and states there wait for
        // TapExitButton.
        foreach (var icon in ListIcons)
            icon.NameRedraw();
        NoteChange();
        Celebrate("Status_Renamed");
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapBirthdayButton()
    {
        // Hidden before the gift is asked for, so it goes away even if Take returns null and
        // nothing is handed over.
        Showcase.BirthdayButton.Node.Active = false;
        if (BirthdayGift.Take(Player, Toy) is not { } gifts)
            return;
        var (born, code) = (Toy.Birthday(), Scouting.IsFromAnotherPlayer(Player, Toy) ? "_Scouted" : "");
        var speech = LocalizeText
            .StringOfCode($"Birthday_Dialog{code}")
            .Replace("{month}", $"{born.Month}")
            .Replace("{day}", $"{born.Day}");
        ItemIcons.ShowReceived(
            Player,
            Toy.TalkWords(Player, speech),
            LocalizeText.StringOfCode("Birthday_DialogTitle"),
            gifts
        );
        SoundManager.PlaySound(SoundEffects.Applause);
        Celebrate("Status_Thanks");
    }

    private void NoteChange()
    {
        Player.existUnsavedData = true;
        DrawSettings();
    }

    private void DrawSettings()
    {
        var born = Toy.Birthday();
        Profile.TypeText.Text = Toy.LocalizedStringOfAnimal();
        Profile.BirthdayText.Text = Dates.DayOfYear(born);
        Profile.ShowWhatsNow(editable ? Toy.WhatsNowString(Player) : null);
        Profile.NamingButton.Interactable = editable;
        Profile.ButlerButton.Interactable = editable && Player.ButlerData() != Toy;
        Profile.RoleChangeAlert.Active = editable && !RollEditable;
        // For a plush that is not the player's own, the roles all show as on and locked. For an
        // own plush they show what it has, and unlock only if RollEditable is set.
        foreach (var (button, state) in Profile.RollButtons.Zip(Profile.RollTexts))
        {
            (button.IsOn, button.Button.Interactable) = (!editable || Toy.Has(button.Role), editable && RollEditable);
            state.Text = button.IsOn
                ? LocalizeText.Choose(
                    (Language.Chinese, ConstStrings.ROLE_DO),
                    (Language.English, ConstStrings.ROLE_DO_EN)
                )
                : LocalizeText.Choose(
                    (Language.Chinese, ConstStrings.ROLE_DONT),
                    (Language.English, ConstStrings.ROLE_DONT_EN)
                );
        }
        foreach (var (mark, button) in Profile.MarkingButtons.Index())
            (button.IsOn, button.Button.Interactable) = (editable && Toy.marking.Contains(mark), editable);
    }
}
