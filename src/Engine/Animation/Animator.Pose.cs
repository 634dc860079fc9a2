/*
 * Builds each frame's skeleton pose and writes it to the bones. Bind matches the controller's bone
 * names to transforms and records their rest pose; it must run before the rest, and Tick sees to
 * that. ComposePose then has EvaluateLayer sample and crossfade each layer, and blends the results
 * in layer order into the shared pose arrays. ApplyPose copies those to the transforms, before
 * events fire and IK runs. The bone arrays all share the index order of the controller's
 * BoneArray.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    private void Bind()
    {
        _bound = true;
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Collect(Transform, byName);
        string[] names = _controller!.BoneArray;
        _bones = new Transform?[names.Length];
        _restRotations = new Quaternion[names.Length];
        _restPositions = new Vector3[names.Length];
        for (int b = 0; b < names.Length; b++)
        {
            if (byName.TryGetValue(names[b], out Transform? bone))
            {
                _bones[b] = bone;
                // The rest pose is whatever the bone holds at the moment of binding.
                _restRotations[b] = bone.LocalRotation;
                _restPositions[b] = bone.LocalPosition;
            }
            else
            {
                // A default Quaternion is all zeros, not a rotation, so a missing bone needs
                // identity to blend properly; its position stays zero.
                _restRotations[b] = Quaternion.Identity;
            }
        }
        BindHumanBones(byName);
        ResolveEventMethods();
    }

    // Depth first, the nearest match for a name wins.
    private static void Collect(Transform node, Dictionary<string, Transform> byName)
    {
        // TryAdd keeps the first node met, parents before children, so a name deep under the first
        // child beats the same name on the second child.
        byName.TryAdd(node.SceneObject.Name, node);
        for (int i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), byName);
        }
    }

    private void ComposePose()
    {
        Array.Copy(_restRotations, _poseRotations, _poseRotations.Length);
        Array.Copy(_restPositions, _posePositions, _posePositions.Length);
        for (int l = 0; l < _layers.Length; l++)
        {
            LayerPlayback p = _layers[l];
            // Runs before the weight check, so a layer at weight 0 still gets a current pose and
            // HasPose.
            EvaluateLayer(p);
            float weight = l == 0 ? 1f : p.Weight;
            if (weight <= 0f)
            {
                continue;
            }
            bool[] mask = p.Layer.BoneMask;
            for (int b = 0; b < _poseRotations.Length; b++)
            {
                if (!mask[b])
                {
                    continue;
                }
                if (weight >= 1f)
                {
                    _poseRotations[b] = p.Rotations[b];
                    _posePositions[b] = p.Positions[b];
                }
                else
                {
                    // Each layer blends over the result of those below: from x = 0, a layer at x =
                    // 10 with weight 0.25 gives 2.5, and another at x = 10 with weight 0.5 then
                    // gives 6.25.
                    _poseRotations[b] = Quaternion.Slerp(_poseRotations[b], p.Rotations[b], weight);
                    _posePositions[b] = Vector3.Lerp(_posePositions[b], p.Positions[b], weight);
                }
            }
        }
    }

    private void EvaluateLayer(LayerPlayback p)
    {
        Sample(p.Current, p.Time, p.Rotations, p.Positions);
        if (p.InTransition)
        {
            Quaternion[] fromRotations = p.FrozenRotations;
            Vector3[] fromPositions = p.FrozenPositions;
            // With a source state the old pose keeps playing; a negative FromState fades from the
            // frozen pose instead. The scratch arrays are shared by all layers and hold good only
            // until the next such Sample.
            if (p.FromState >= 0)
            {
                Sample(p.Layer.StateArray[p.FromState], p.FromTime, _scratchRotations, _scratchPositions);
                fromRotations = _scratchRotations;
                fromPositions = _scratchPositions;
            }
            // 0.1 s into a 0.4 s fade gives 0.25; a zero duration counts as finished, which avoids
            // dividing by zero.
            float t = p.FadeDuration > 0f ? Mathx.Clamp01(p.Fade / p.FadeDuration) : 1f;
            for (int b = 0; b < p.Rotations.Length; b++)
            {
                p.Rotations[b] = Quaternion.Slerp(fromRotations[b], p.Rotations[b], t);
                p.Positions[b] = Vector3.Lerp(fromPositions[b], p.Positions[b], t);
            }
        }
        p.HasPose = true;
    }

    // The state's pose at its unwrapped time; bones its clip leaves alone keep the rest pose.
    private void Sample(AnimatorState state, float time, Quaternion[] rotations, Vector3[] positions)
    {
        Array.Copy(_restRotations, rotations, rotations.Length);
        Array.Copy(_restPositions, positions, positions.Length);
        AnimationClip? clip = state.Clip;
        if (clip is null)
        {
            return;
        }
        // On a 2 s clip, time 5 samples at 1 when looping and holds the end at 2 otherwise.
        float t = state.Loop ? Mathx.Repeat(time, clip.Length) : Mathx.Clamp(time, 0f, clip.Length);
        IReadOnlyList<BoneCurve> curves = clip.Curves;
        int[] map = state.CurveBones;
        int count = Math.Min(map.Length, curves.Count);
        for (int c = 0; c < count; c++)
        {
            BoneCurve curve = curves[c];
            int b = map[c];
            // Rotation and position are tested separately, so a curve with only rotation keys
            // leaves the bone's rest position in place.
            if (curve.RotationKeyCount > 0)
            {
                rotations[b] = curve.EvaluateRotation(t);
            }
            if (curve.PositionKeyCount > 0)
            {
                positions[b] = curve.EvaluatePosition(t);
            }
        }
    }

    /// <summary>
    /// Tick calls UndoIK first; running it afterwards would overwrite this pose on the bones IK had
    /// moved.
    /// </summary>
    private void ApplyPose()
    {
        for (int b = 0; b < _bones.Length; b++)
        {
            Transform? bone = _bones[b];
            if (bone is null)
            {
                continue;
            }
            bone.LocalRotation = _poseRotations[b];
            bone.LocalPosition = _posePositions[b];
        }
    }
}
