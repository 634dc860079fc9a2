using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Benchmarks;

/// <summary>
/// The runtime's allocation samples (one each time about 100 KB has been allocated), named by type, so a frame that
/// allocates much shows what it makes. Samples arrive on the runtime's event thread; <see cref="Take"/> reads them.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly List<string> _samples = new();
    private readonly object _gate = new();

    /// <summary>The samples since the last call, as "type (bytes)", and forgets them.</summary>
    public string Take()
    {
        lock (_gate)
        {
            string text = string.Join(", ", _samples);
            _samples.Clear();
            return text;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        ArgumentNullException.ThrowIfNull(eventSource);
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)
            || eventData.PayloadNames is null)
        {
            return;
        }
        int type = eventData.PayloadNames.IndexOf("TypeName");
        int amount = eventData.PayloadNames.IndexOf("AllocationAmount64");
        string name = type >= 0 ? eventData.Payload![type]?.ToString() ?? "?" : "?";
        string bytes = amount >= 0 ? Convert.ToString(eventData.Payload![amount], CultureInfo.InvariantCulture) ?? "?" : "?";
        lock (_gate)
        {
            _samples.Add(name + " (" + bytes + ")");
        }
    }
}
