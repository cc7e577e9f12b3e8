namespace Quillory.Game.MiniGames;

/// <summary>Where the crane scene's camera is: on the machine, on the result stage, or moving between them.</summary>
public enum CameraState
{
    Game,
    GameToResult,
    Result,
    ResultToGame,
}
