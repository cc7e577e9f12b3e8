namespace Quillory.Pilot;

/// <summary>Short cuts for looking at a screen while working on it. Journeys go by taps instead.</summary>
public static class SceneSteps
{
    /// <summary><c>scene NAME</c> replaces what is loaded, and <c>scene NAME over</c> lays it on top.</summary>
    [Step("scene")]
    public static void Load(Session session, ScriptLine line)
    {
        const float LoadSeconds = 0.2f;
        session.Wait(LoadSeconds);
        Action<string, Action<bool>> load = line.Words is [_, "over"] ? Stage.LoadOnTop : Stage.Load;
        var isLoaded = false;
        load(line[0], succeeded => isLoaded = succeeded);
        session.Wait(LoadSeconds);
        if (!isLoaded)
            throw new PilotException($"There is no scene {line[0]}.");
    }
}
