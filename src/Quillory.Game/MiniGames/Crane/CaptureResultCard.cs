using System.Globalization;

namespace Quillory.Game.MiniGames;

/// <summary>The card of the plush on the result stage: its name, rarity and the three abilities a bonus raises.</summary>
public sealed class CaptureResultCard : Component
{
    public required Label NameText { get; init; }
    public required Label RarityText { get; init; }
    public required Gauge CookSkill { get; init; }
    public required Gauge Intelligence { get; init; }
    public required Gauge Speed { get; init; }

    private const float Full = 100;

    public void Draw(NuigurumiData plush)
    {
        Node.Active = true;
        NameText.Text = Markup.Literal(plush.nuigurumiName);
        RarityText.Text = "★" + plush.Rarity().ToString(CultureInfo.InvariantCulture);
        CookSkill.Value = plush.parsonality.cookSkill / Full;
        Intelligence.Value = plush.parsonality.intelligence / Full;
        Speed.Value = plush.parsonality.speedPot / Full;
    }

    /// <summary>Forgets the plush that it showed: the card stays away until the next one has landed on the stage.</summary>
    public void ClearNuigurumiData() => Node.Active = false;
}
