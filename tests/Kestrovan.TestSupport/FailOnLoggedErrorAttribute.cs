using System.Reflection;
using Xunit.Sdk;

namespace Kestrovan.TestSupport;

/// <summary>
/// Given to a test assembly: every test runs in a <see cref="TestScope"/> of its own, its temp
/// folders are removed after it, and an Error-level line it logged fails it, unless the test
/// (or its class) is marked <see cref="ExpectsLoggedErrorsAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnLoggedErrorAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) =>
        TestScope.Begin($"{methodUnderTest.DeclaringType?.Name}.{methodUnderTest.Name}");

    public override void After(MethodInfo methodUnderTest)
    {
        if (TestScope.Running is not { } ended) return;
        var errors = ended.Errors;
        ended.End();
        if (errors.Count == 0 || Expects(methodUnderTest)) return;
        throw new XunitException($"{ended.Name} logged {errors.Count} error(s) it does not expect:\n  " + string.Join("\n  ", errors));
    }

    private static bool Expects(MethodInfo method) =>
        method.IsDefined(typeof(ExpectsLoggedErrorsAttribute), inherit: true)
        || (method.DeclaringType?.IsDefined(typeof(ExpectsLoggedErrorsAttribute), inherit: true) ?? false);
}

/// <summary>A test (or every test of a class) that logs errors on purpose: they do not fail it.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class ExpectsLoggedErrorsAttribute : Attribute;
