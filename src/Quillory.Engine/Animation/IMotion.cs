namespace Quillory.Engine.Animation;

/// <summary>One of the independent things that an animator plays side by side.</summary>
internal interface IMotion
{
    void Advance(float seconds);
}
