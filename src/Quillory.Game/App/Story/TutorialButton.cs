namespace Quillory.Game.App;

/// <summary>A hand over the one button that a tutorial wants tapped. It works even while the others are locked.</summary>
public sealed class TutorialButton : Component
{
    public static TutorialButton? Instance
    {
        get => GameContext.Current.Screens.Of<TutorialButton>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Button _target { get; init; }

    public static void AppearOnButton(Button targetButton)
    {
        Instance?.Node.Destroy();
        targetButton.Interactable = true;
        Instance = TutorialButtonView.Build(targetButton);
    }

    public bool Covers(Vector2 screenPoint) => _target.IsRunning && _target.Rect.Contains(screenPoint);

    public void Tap()
    {
        Node.Destroy();
        _target.Click();
    }

    protected override void OnLateUpdate()
    {
        if (_target == null)
            Node.Destroy();
        else
            TutorialButtonView.Cover(Node, _target);
    }
}
