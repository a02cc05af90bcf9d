namespace Kestrovan.Engine.Animation;

public enum ParameterKind { Bool, Float, Int, Trigger }

/// <summary>A named parameter of an animator controller and its starting value.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f);
