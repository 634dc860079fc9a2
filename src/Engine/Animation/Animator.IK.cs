using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    private static readonly string[] HumanBoneNames = Enum.GetNames<HumanBone>();

    private readonly IKGoal[] _goals = new IKGoal[4];
    private readonly Transform?[] _human = new Transform?[HumanBoneNames.Length];
    private readonly Quaternion[] _beforeIK = new Quaternion[HumanBoneNames.Length];
    private readonly bool[] _movedByIK = new bool[HumanBoneNames.Length];
    private Vector3 _lookAtPosition;
    private float _lookAtWeight;

    /// <summary>The humanoid bone <paramref name="bone"/> found under the object by name, or null.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        if (!_bound && _controller is not null)
        {
            Bind();
        }
        else if (!_bound)
        {
            var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
            Collect(Transform, byName);
            BindHumanBones(byName);
        }
        return (uint)bone < (uint)_human.Length ? _human[(int)bone] : null;
    }

    /// <summary>Sets where <paramref name="goal"/> should reach, in world space.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[Goal(goal)].Position = position;

    /// <summary>Where <paramref name="goal"/> should reach.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[Goal(goal)].Position;

    /// <summary>How far (0..1) the limb moves from its animated pose towards the goal position.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goals[Goal(goal)].PositionWeight = Mathx.Clamp01(weight);

    /// <summary>The goal position's weight.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[Goal(goal)].PositionWeight;

    /// <summary>Sets the world rotation the hand or foot should take.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[Goal(goal)].Rotation = rotation;

    /// <summary>The goal rotation.</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[Goal(goal)].Rotation;

    /// <summary>How far (0..1) the hand or foot turns towards the goal rotation.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goals[Goal(goal)].RotationWeight = Mathx.Clamp01(weight);

    /// <summary>The goal rotation's weight.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[Goal(goal)].RotationWeight;

    /// <summary>Sets a world point the elbow or knee of <paramref name="goal"/>'s limb bends towards, with a weight.</summary>
    public void SetIKHint(AvatarIKGoal goal, Vector3 position, float weight)
    {
        int g = Goal(goal);
        _goals[g].Hint = position;
        _goals[g].HintWeight = Mathx.Clamp01(weight);
    }

    /// <summary>Sets the world point the head turns to.</summary>
    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>How far (0..1) the head turns to the look-at point.</summary>
    public void SetLookAtWeight(float weight) => _lookAtWeight = Mathx.Clamp01(weight);

    private static int Goal(AvatarIKGoal goal) =>
        (uint)goal < 4u ? (int)goal : throw new ArgumentOutOfRangeException(nameof(goal), goal, "Not an IK goal.");

    private void BindHumanBones(Dictionary<string, Transform> byName)
    {
        for (int i = 0; i < _human.Length; i++)
        {
            _human[i] = byName.TryGetValue(HumanBoneNames[i], out Transform? t) ? t : null;
        }
    }

    private void RunIKPass()
    {
        bool anyPass = false;
        for (int l = 0; l < _layers.Length; l++)
        {
            if (!_layers[l].Layer.IKPass)
            {
                continue;
            }
            if (!anyPass)
            {
                anyPass = true;
                _behaviours.Clear();
                SceneObject.GetComponents(_behaviours);
            }
            for (int i = 0; i < _behaviours.Count; i++)
            {
                if (_behaviours[i].IsActiveAndEnabled)
                {
                    _behaviours[i].CallAnimatorIK(l);
                }
            }
        }
        if (!anyPass)
        {
            return;
        }
        SolveLimb(AvatarIKGoal.LeftHand, HumanBone.LeftUpperArm);
        SolveLimb(AvatarIKGoal.RightHand, HumanBone.RightUpperArm);
        SolveLimb(AvatarIKGoal.LeftFoot, HumanBone.LeftThigh);
        SolveLimb(AvatarIKGoal.RightFoot, HumanBone.RightThigh);
        SolveLookAt();
    }

    // The three bones of a limb follow each other in the enum.
    private void SolveLimb(AvatarIKGoal goal, HumanBone first)
    {
        ref IKGoal g = ref _goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f)
        {
            return;
        }
        Transform? upper = _human[(int)first];
        Transform? lower = _human[(int)first + 1];
        Transform? end = _human[(int)first + 2];
        if (upper is null || lower is null || end is null)
        {
            return;
        }
        Remember(first);
        Remember(first + 1);
        Remember(first + 2);
        if (g.PositionWeight > 0f)
        {
            Vector3 middle = lower.Position;
            Vector3 hint = g.HintWeight > 0f ? Vector3.Lerp(middle, g.Hint, g.HintWeight) : middle;
            TwoBoneIK.Solve(upper, lower, end, g.Position, hint, g.PositionWeight);
        }
        if (g.RotationWeight > 0f)
        {
            end.Rotation = Quaternion.Slerp(end.Rotation, g.Rotation, g.RotationWeight);
        }
    }

    private void SolveLookAt()
    {
        Transform? head = _human[(int)HumanBone.Head];
        if (_lookAtWeight <= 0f || head is null)
        {
            return;
        }
        Vector3 to = _lookAtPosition - head.Position;
        if (to.LengthSquared() < 1e-8f)
        {
            return;
        }
        Remember(HumanBone.Head);
        Quaternion turn = Mathx.FromToRotation(head.Forward, to);
        head.Rotation = Quaternion.Slerp(head.Rotation, turn * head.Rotation, _lookAtWeight);
    }

    // IK works on top of the pose; bones no clip drives would otherwise keep last frame's result and creep.
    private void Remember(HumanBone bone)
    {
        int i = (int)bone;
        if (!_movedByIK[i])
        {
            _movedByIK[i] = true;
            _beforeIK[i] = _human[i]!.LocalRotation;
        }
    }

    private void UndoIK()
    {
        for (int i = 0; i < _movedByIK.Length; i++)
        {
            if (_movedByIK[i])
            {
                _movedByIK[i] = false;
                Transform? bone = _human[i];
                if (bone is not null)
                {
                    bone.LocalRotation = _beforeIK[i];
                }
            }
        }
    }

    private struct IKGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
        public Vector3 Hint;
        public float HintWeight;
    }
}
