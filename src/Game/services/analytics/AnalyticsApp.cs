/// <summary>The analytics service's app handle; holding one means the service is ready.</summary>
public sealed class AnalyticsApp
{
    internal AnalyticsApp(string name) => Name = name;

    public string Name { get; }
}
