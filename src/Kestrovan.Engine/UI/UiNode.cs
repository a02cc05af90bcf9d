using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>One laid-out UI object: its rectangle in pixels, its opacity, pixels per reference unit there, and its canvas.</summary>
public readonly record struct UiNode(SceneObject Object, UiRect Rect, float Alpha, Vector2 PixelsPerUnit, Canvas Canvas);
