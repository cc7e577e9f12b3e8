namespace Quillory.Game.Toolkit;

public static partial class Utility
{
    /// <summary>Runs the action on the button's clicks, but no oftener than once in the cool time.</summary>
    public static void ButtonSetting(Button button, float coolTime, Action action, SceneObject callingObject)
    {
        var readyAt = double.NegativeInfinity;
        button.Clicked += () =>
        {
            if (callingObject == null || Time.Elapsed < readyAt)
                return;
            readyAt = Time.Elapsed + coolTime;
            action();
        };
    }

    /// <summary>Whether the typed text shows something and is not too wide; see <see cref="BiteLength"/>.</summary>
    public static bool InputTextCheck(InputField inputField, int biteMax, int biteMin = 1) =>
        inputField.Text.Length >= biteMin && FaultOfName(inputField.Text, biteMax) == TypingFault.None;
}
