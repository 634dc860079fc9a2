using System;
using System.Collections;
using Engine.Core;
using Engine.Tweening;

namespace Halyard.Core;

/// <summary>Named sequences, showing and hiding, and delayed actions.</summary>
public partial class Base
{
    // ---- Sequences ----

    /// <summary>
    /// Takes the while-enabled handlers off the bus and kills every sequence without completing it; subclasses
    /// that override this call base.
    /// </summary>
    protected override void OnDisabled()
    {
        StopListeningWhileEnabled();
        KillSequences(false);
    }

    /// <summary>
    /// Starts a sequence of the tweens one after another, in real time on the "UI" layer; it is listed in
    /// <see cref="sequences"/> until it is killed or ends.
    /// </summary>
    public virtual Sequence Sequence(params Tween[] tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        Sequence sequence = Tween.Sequence();
        if (SceneObject.Layer == Layers.NameToIndex("UI"))
        {
            sequence.SetRealTime(true);
        }
        for (int i = 0; i < tweens.Length; i++)
        {
            sequence.Append(tweens[i]);
        }
        sequence.OnKill(() => sequences.Remove(sequence));
        sequences.Add(sequence);
        return sequence;
    }

    public virtual void PauseSequence(string id)
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            if (HasId(sequences[i], id))
            {
                sequences[i].Pause();
            }
        }
    }

    public virtual void PauseSequences()
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            sequences[i].Pause();
        }
    }

    public virtual void ResumeSequence(string id)
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            if (HasId(sequences[i], id))
            {
                sequences[i].Play();
            }
        }
    }

    public virtual void ResumeSequences()
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            sequences[i].Play();
        }
    }

    /// <summary>Removes and kills every sequence with the id, last first (completing them first when asked).</summary>
    public virtual void KillSequence(string id, bool complete)
    {
        for (int i = sequences.Count - 1; i >= 0; i--)
        {
            // A completion callback may have shortened the list.
            if (i >= sequences.Count)
            {
                continue;
            }
            Sequence sequence = sequences[i];
            if (HasId(sequence, id))
            {
                sequences.RemoveAt(i);
                sequence.Kill(complete);
            }
        }
    }

    /// <summary>Kills every sequence, last first, then empties the list.</summary>
    public virtual void KillSequences(bool complete)
    {
        for (int i = sequences.Count - 1; i >= 0; i--)
        {
            if (i < sequences.Count)
            {
                sequences[i].Kill(complete);
            }
        }
        sequences.Clear();
    }

    public virtual bool ContainsSequence(string id)
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            if (HasId(sequences[i], id))
            {
                return true;
            }
        }
        return false;
    }

    public virtual bool IsAnySequenceRunning() => sequences.Count > 0;

    // ---- Other ----

    /// <summary>Shows the component's own object.</summary>
    public void Activate() => SceneObject.SetActive(true);

    /// <summary>Hides the component's own object.</summary>
    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>
    /// Calls <paramref name="action"/> in the first frame after the summed frame times exceed
    /// <paramref name="delay"/> (never in the calling frame). Stop the returned routine to cancel; it also
    /// stops when the object goes inactive or is destroyed.
    /// </summary>
    public Routine DelayAction(float delay, Action action, bool timeIndependent)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartRoutine(DelayRoutine(delay, action, timeIndependent));
    }

    private static IEnumerator DelayRoutine(float delay, Action action, bool timeIndependent)
    {
        float remaining = delay;
        while (true)
        {
            if (remaining < 0f)
            {
                action();
                yield break;
            }
            remaining -= timeIndependent ? Time.RealDelta : Time.Delta;
            yield return null;
        }
    }

    private static bool HasId(Sequence sequence, string id) =>
        sequence.Id is not null && string.Equals(sequence.Id, id, StringComparison.Ordinal);
}
