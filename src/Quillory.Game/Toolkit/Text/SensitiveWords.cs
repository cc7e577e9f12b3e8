namespace Quillory.Game.Toolkit;

/// <summary>Masks rude words in a name: in a field as it is typed, and once in a label that shows one.</summary>
public sealed class SensitiveWords : Component
{
    private const string ListFile = "Didarozswords.txt";
    private const char Separator = '、';

    public InputField? InputField { get; init; }

    public Label? nameinfo { get; init; }

    private static string[] SentiWords =>
        field ??= (AssetIndex.ReadText(ListFile) ?? "").Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    public static string Masked(string text) =>
        SentiWords.Aggregate(
            text,
            (masked, word) => masked.Replace(word, new string('*', word.Length), StringComparison.Ordinal)
        );

    public void changeName(string info) => nameinfo?.Text = Masked(info);

    protected override void OnFirstFrame()
    {
        InputField?.Changed += OnValueChanged;
        changeName(nameinfo?.Text ?? "");
    }

    private void OnValueChanged(string text) => InputField!.Text = Masked(InputField.Text);
}
