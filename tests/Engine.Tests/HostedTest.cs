using System;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>
/// A test class on a headless host of its own: the host resets the engine as each test starts and is disposed
/// when it ends. Fields of the test class are set before the host exists, so whatever touches the engine is
/// made in the constructor.
/// </summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest() => Host = new HeadlessHost();

    protected HostedTest(float frameTime) => Host = new HeadlessHost(frameTime);

    /// <summary>The host the test steps.</summary>
    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
