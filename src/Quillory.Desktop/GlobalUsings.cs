global using Quillory.Engine;
global using Quillory.Engine.Art;
global using Quillory.Engine.Drawing;
global using Quillory.Engine.Input;
global using Quillory.Engine.Scenes;
