namespace Quillory.Game.Sdk;

/// <summary>A listener of the SDK's bus: the event's key within its layer, and what came with it.</summary>
public delegate void OnEvent(int key, object[] param);
