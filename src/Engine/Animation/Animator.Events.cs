using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    // More passes than this in one frame are dropped: a runaway speed must not stall the frame.
    private const int MaxPassesPerFrame = 64;

    private void FireEvents(LayerPlayback p)
    {
        if (p.EventState < 0)
        {
            return;
        }
        AnimatorState state = p.Layer.StateArray[p.EventState];
        AnimationClip? clip = state.Clip;
        p.EventState = -1;
        // A range that runs backwards, as with a negative speed, or that holds NaN fires nothing.
        if (clip is null || clip.Events.Count == 0 || !(p.EventEnd >= p.EventStart))
        {
            return;
        }
        IReadOnlyList<AnimationEvent> events = clip.Events;
        float length = clip.Length;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            int passes = Passes(e.Time, length, state.Loop, p.EventStart, p.EventEnd, p.EventInclusive);
            for (int n = 0; n < passes && n < MaxPassesPerFrame; n++)
            {
                Dispatch(e);
            }
        }
    }

    // How many times the playhead crosses time e of the clip moving from start to end (start counts when inclusive).
    internal static int Passes(float e, float length, bool loop, float start, float end, bool inclusive)
    {
        if (!loop)
        {
            bool after = inclusive ? e >= start : e > start;
            return after && e <= end ? 1 : 0;
        }
        // Counts the whole k for which e + k * length lies in the range. With e 0.5, length 2 and
        // a range from 1 to 5, last is 2 and first is 1, giving two passes, at 2.5 and 4.5. The
        // exclusive start keeps an event on the border of two ticks from firing in both.
        double last = Math.Floor((end - e) / (double)length);
        double first = inclusive ? Math.Ceiling((start - e) / (double)length) : Math.Floor((start - e) / (double)length) + 1;
        double count = last - first + 1;
        // Capped while still a double, so a huge count can't overflow the int.
        return count <= 0 ? 0 : count >= MaxPassesPerFrame ? MaxPassesPerFrame : (int)count;
    }

    // Every event's method on every behaviour here is looked up as the animator binds, so the first attack of a
    // fight does not reflect over a dozen types mid-frame.
    private void ResolveEventMethods()
    {
        _behaviours.Clear();
        SceneObject.GetComponents(_behaviours);
        foreach (AnimatorLayer layer in _controller!.LayerArray)
        {
            foreach (AnimatorState state in layer.StateArray)
            {
                IReadOnlyList<AnimationEvent> events = state.Clip?.Events ?? Array.Empty<AnimationEvent>();
                for (int i = 0; i < events.Count; i++)
                {
                    for (int b = 0; b < _behaviours.Count; b++)
                    {
                        AnimationEventMethods.Resolve(_behaviours[b].GetType(), events[i].FunctionName);
                    }
                }
            }
        }
        _behaviours.Clear();
    }

    private void Dispatch(AnimationEvent e)
    {
        _behaviours.Clear();
        SceneObject.GetComponents(_behaviours);
        bool handled = false;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            // Checked right before each call, so a behaviour that an earlier handler disabled is
            // skipped.
            if (b.IsActiveAndEnabled && AnimationEventMethods.TryCall(b, e))
            {
                handled = true;
            }
        }
        if (!handled && _logged.Add("event:" + e.FunctionName))
        {
            Log.Warning("Animation event '" + e.FunctionName + "' on '" + Name + "': no running behaviour has that method.");
        }
    }
}
