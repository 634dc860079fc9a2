/*
 * Tests calling methods by name after a delay or at an interval, on a Runner that counts its
 * calls. Frames are 0.1 s, so ten steps make one second of real time, and Time.Scale decides how
 * much of it the delays see.
 */
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class InvokeTests : HostedTest
{
    private readonly Runner _runner;

    public InvokeTests()
        : base(0.1f) => _runner = new SceneObject("runner").AddComponent<Runner>();

    public static TheoryData<float, int> Scales => new()
    {
        // scale, calls of Tick after 1 s of real time with Invoke(0.45) then InvokeRepeating(0.05, 0.3)
        { 1f, 5 },
        { 0f, 0 },
        { 0.00001f, 0 },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Invokes_run_in_game_time(float scale, int expectedCalls)
    {
        Time.Scale = scale;
        _runner.Invoke(nameof(Runner.Tick), 0.45f);
        _runner.InvokeRepeating(nameof(Runner.Tick), 0.05f, 0.3f);
        // At scale 0.00001 this second gives only 0.00001 s of game time, short of the first delay
        // of 0.05.
        Host.Step(10);
        // Repeating: 0.05, 0.35, 0.65, 0.95 = 4 calls; once at 0.45 = 1.
        Assert.Equal(expectedCalls, _runner.Calls);
        Assert.True(_runner.IsInvoking(nameof(Runner.Tick)));
    }

    [Fact]
    public void Cancel_and_IsInvoking_work_by_name()
    {
        _runner.Invoke(nameof(Runner.Tick), 1f);
        _runner.Invoke("PrivateTick", 1f);
        Assert.True(_runner.IsInvoking());
        _runner.CancelInvoke(nameof(Runner.Tick));
        Assert.False(_runner.IsInvoking(nameof(Runner.Tick)));
        Assert.True(_runner.IsInvoking("PrivateTick"));
        // Eleven frames carry time past the 1 s delay. The expected 10 comes from one PrivateTick;
        // a Tick still pending would have added one more.
        Host.Step(11);
        Assert.Equal(10, _runner.Calls);
        Assert.False(_runner.IsInvoking());
    }

    [Fact]
    public void Invokes_stop_when_the_object_goes_inactive()
    {
        _runner.InvokeRepeating(nameof(Runner.Tick), 0f, 0.1f);
        Host.Step(2);
        int before = _runner.Calls;
        _runner.SceneObject.SetActive(false);
        Host.Step(5);
        Assert.Equal(before, _runner.Calls);
        // The repeat must be dropped, not merely held back until the object is active again.
        Assert.False(_runner.IsInvoking());
    }

    [Fact]
    public void Bad_invokes_are_logged_and_the_engine_goes_on()
    {
        _runner.Invoke("NoSuchMethod", 0f);
        _runner.InvokeRepeating(nameof(Runner.Tick), 0f, 0f);
        _runner.Invoke(nameof(Runner.Boom), 0f);
        // The valid call comes last, so it also shows that the three failing ones before it don't
        // stop the queue. A count of exactly 1 means the zero-interval repeat never ran.
        _runner.Invoke(nameof(Runner.Tick), 0f);
        Host.Step(2);
        Assert.True(Host.LogLines.Any(LogLevel.Error, "has no parameterless method named 'NoSuchMethod'"));
        Assert.True(Host.LogLines.Any(LogLevel.Error, "needs an interval above 0"));
        Assert.True(Host.LogLines.Any(LogLevel.Exception, "Invoked method 'Boom'"));
        Assert.Equal(1, _runner.Calls);
    }
}
