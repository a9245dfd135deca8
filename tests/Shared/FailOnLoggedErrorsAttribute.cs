using System.Reflection;
using Loam.Testing;
using Xunit.Sdk;

// Every test of the assembly that links this file fails on an error it did not expect in the log.
[assembly: Tests.Shared.FailOnLoggedErrors]

namespace Tests.Shared;

/// <summary>Records the log around each test and fails the test on an error it did not declare.</summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => TestLog.Begin();

    public override void After(MethodInfo methodUnderTest)
    {
        if (TestLog.End() is { } failure) throw new XunitException(failure);
    }
}
