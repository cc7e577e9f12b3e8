/*
 * Decides how a Filter's Values are read, such as radius first for Blur.
 */
namespace Quillory.Engine.Drawing;

public enum FilterKind
{
    Grade,
    Blur,
    Kernel,
    Median,
    Outline,
}
