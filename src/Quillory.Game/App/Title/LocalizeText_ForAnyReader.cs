namespace Quillory.Game.App;

/// <summary>A label read before a language is chosen, as on the title: until then it shows both languages.</summary>
public sealed class LocalizeText_ForAnyReader : LocalizeText
{
    public required string between { get; init; }

    /// <summary>The run whose player's choice of language the label waits for.</summary>
    public required GameContext Game { get; init; }

    /// <summary>Someone who has yet to choose a language, or whose choice was lost with the save.</summary>
    public static bool IsLanguageUnchosen(PlayerData player) => player.playerID.Length == 0;

    /// <summary>A code's text for any reader: every language, in their order, until the player chooses one.</summary>
    public static string Of(PlayerData player, string code, string between) =>
        IsLanguageUnchosen(player) && StringMaster.MasterOfCode(code) is { } master
            ? AllOf(master.Texts, between)
            : StringOfCode(code);

    /// <summary>A label of a code's text for any reader, until the run's player chooses a language.</summary>
    public static Node Text(GameContext game, string code, float size, string between) =>
        Kit.Label(out _, size)
            .With(
                new LocalizeText_ForAnyReader
                {
                    stringCode = code,
                    between = between,
                    Game = game,
                }
            )
            .Named(code);

    public override void SetStringWithLanguage(Language lang)
    {
        if (!IsLanguageUnchosen(Game.Player) || Node.Get<Label>() is not { } label)
        {
            base.SetStringWithLanguage(lang);
            return;
        }
        label.Text = Markup.Colored(AllOf(texts, between));
        language = lang;
    }
}
