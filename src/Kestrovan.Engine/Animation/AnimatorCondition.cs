namespace Kestrovan.Engine.Animation;

public enum ConditionTest { IsTrue, IsFalse, Greater, Less, Equals, NotEquals, Triggered }

/// <summary>One test of a parameter that a transition needs; a transition taken consumes the triggers it tests.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionTest Test, float Threshold = 0f)
{
    public static AnimatorCondition If(string flag) => new(flag, ConditionTest.IsTrue);
    public static AnimatorCondition IfNot(string flag) => new(flag, ConditionTest.IsFalse);
    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, ConditionTest.Greater, value);
    public static AnimatorCondition Less(string parameter, float value) => new(parameter, ConditionTest.Less, value);
    public static AnimatorCondition Equal(string parameter, float value) => new(parameter, ConditionTest.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, ConditionTest.NotEquals, value);
    public static AnimatorCondition Trigger(string trigger) => new(trigger, ConditionTest.Triggered);

    /// <summary>Whether the parameter's current value passes (bools and triggers are 0 or 1).</summary>
    public bool Holds(float value) => Test switch
    {
        ConditionTest.IsTrue or ConditionTest.Triggered => value != 0f,
        ConditionTest.IsFalse => value == 0f,
        ConditionTest.Greater => value > Threshold,
        ConditionTest.Less => value < Threshold,
        ConditionTest.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
