namespace Quillory.Game.Sdk;

/// <summary>Something of which there is one, told when it has just been made.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
