namespace Quillory.Engine.Ui;

/// <summary>Sizes or places rectangles at the end of every frame, after everything below it has done so.</summary>
public interface IArranger
{
    void Arrange();
}
