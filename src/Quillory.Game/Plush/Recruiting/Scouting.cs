namespace Quillory.Game.Plush;

/// <summary>One offer to recruit an islander, a guest or another player's plush for clovers.</summary>
/// <param name="player">Whose basket it joins and whose clovers pay.</param>
/// <param name="scouted">Runs once the plush has joined.</param>
public sealed class Scouting(PlayerData player, NuigurumiData toy, Action? scouted = null)
{
    private readonly int scoutPrice = ScoutPrices.Of(toy);
    private readonly int scoutPriceWithoutClothes = ScoutPrices.WithoutClothes(toy);

    public static bool IsFromAnotherPlayer(PlayerData player, NuigurumiData toy) =>
        toy.ownerID.Length > 0 && toy.ownerID != player.playerID;

    /// <summary>The text code of the reason why the plush cannot be recruited, or null if it can.</summary>
    public static string? RefusalOf(PlayerData player, NuigurumiData toy) =>
        toy.id switch
        {
            _ when player.nuigurumis.Contains(toy) => "Alert_AlreadyOwnNuigurumi",
            ConstParameter.IslanderID or ConstParameter.GuestID => null,
            ConstParameter.AlreadyScoutedID => "Alert_AlreadyScoutedNuigurumi",
            ConstParameter.ProhibitScoutID => "Alert_ProhibitScout",
            _ when toy.id == ConstParameter.VirtualNuigurumiID || !IsFromAnotherPlayer(player, toy) =>
                "Alert_CannotScout",
            _ => player.nuigurumis.Exists(own => (own.ownerID, own.birthday) == (toy.ownerID, toy.birthday))
                ? "Alert_AlreadyOwnNuigurumi"
                : null,
        };

    /// <summary>Asks the player whether to pay, or says why the plush cannot come.</summary>
    public void Offer()
    {
        var lacksRoom = player.nuigurumis.Count >= player.BasketLimit() && !player.nuigurumis.Contains(toy);
        if ((lacksRoom ? "Alert_NuigurumiCountLimit" : RefusalOf(player, toy)) is { } refusal)
        {
            Alert.Open(LocalizeText.StringOfCode(refusal));
            SoundManager.PlayNgSound(vibrate: 1);
            return;
        }
        if (toy.id == ConstParameter.IslanderID)
            Ask("ScoutDialog_Islander", Choice("ScoutDialog_OK", scoutPrice, ScoutIslander));
        else if (toy.id == ConstParameter.GuestID)
            Ask("ScoutDialog_Guest", Choice("ScoutDialog_OK", scoutPrice, ScoutGuest));
        else
            Ask(
                "ScoutDialog_Others",
                Choice("ScoutDialog_OK_WithClothes", scoutPrice, ScoutOthers),
                Choice("ScoutDialog_OK_WithoutClothes", scoutPriceWithoutClothes, ScoutOthersWithoutClothes)
            );
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void ScoutIslander() => Recruit(toy, scoutPrice, LeaveIsland);

    public void ScoutGuest() => Recruit(toy, scoutPrice);

    public void ScoutOthers() => Recruit(toy, scoutPrice, ForgetEffort);

    /// <summary>A copy comes, so that the one on screen stays dressed.</summary>
    public void ScoutOthersWithoutClothes()
    {
        var copy = RecordJson.Clone(toy);
        copy.wearingClothes = [];
        Recruit(copy, scoutPriceWithoutClothes, ForgetEffort);
    }

    private void LeaveIsland(NuigurumiData islander)
    {
        player.islandData.count--;
        IslandData.RemoveNuigurumiData(islander);
    }

    private static void ForgetEffort(NuigurumiData recruit) => recruit.parsonality.effort = 0;

    private void Recruit(NuigurumiData recruit, int price, Action<NuigurumiData>? settle = null)
    {
        if (player.AddClover(-price) == 0)
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), sound: true);
            return;
        }
        if (!player.AddNuigurumi(recruit))
        {
            player.AddClover(price, ignoreSponsor: true);
            Dialog.Open(LocalizeText.StringOfCode("ScoutDialog_ErrorDialog"));
            SoundManager.PlayAlertSound();
            return;
        }
        recruit.roomNo = 0;
        // An islander leaves the island's list in the same set as it joins the basket.
        FileSet.Together(() =>
        {
            settle?.Invoke(recruit);
            player.Save();
        });
        Alert.Open(Text("ScoutDialog_SucceedAlert", price), color: Dialog.OkColor);
        SoundManager.PlayPurchaseSound();
        scouted?.Invoke();
    }

    private void Ask(string code, params IEnumerable<DialogChoice> choices) =>
        Dialog.Ask(
            Text(code, scoutPrice),
            LocalizeText.StringOfCode("ScoutDialogTitle"),
            [.. choices, new(LocalizeText.StringOfCode("ScoutDialog_NG"), Dialog.NgColor)]
        );

    private DialogChoice Choice(string code, int price, Action action) =>
        new(Text(code, price), Dialog.OkColor, action);

    // The name goes in last, so that nothing in it is taken for a placeholder.
    private string Text(string code, int price) =>
        LocalizeText
            .StringOfCode(code)
            .Replace("{clover}", $"{price:N0}")
            .Replace("{ownClover}", $"{player.clover:N0}")
            .Replace(
                "{birthdayAlert}",
                toy.isBirthday(player.Now()) ? LocalizeText.StringOfCode("ScoutDialog_BirthdayAlert") : ""
            )
            .Replace("{name}", Markup.Literal(toy.nuigurumiName));
}
