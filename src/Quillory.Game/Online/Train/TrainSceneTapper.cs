namespace Quillory.Game.Online;

/// <summary>The train scene's finger, which answers no gesture: everything there is pressed through its buttons.</summary>
public sealed class TrainSceneTapper : SingleTapManager;
