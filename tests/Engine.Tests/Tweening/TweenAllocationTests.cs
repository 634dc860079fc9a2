/*
 * Measures the memory allocated by updating a mix of running tweens, with creation and first
 * updates kept outside the measured part.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class TweenAllocationTests() : HostedTest(1f / 16f)
{
    private float _value;
    private int _calls;

    [Fact]
    public void Updating_tweens_and_sequences_allocates_nothing()
    {
        Tweens.SetCapacity(16, 4);
        var box = new SceneObject("box");
        TransformTweens.Move(box.Transform, new Vector3(1f, 2f, 3f), 10f).SetEase(Ease.OutBack);
        TransformTweens.Rotate(box.Transform, new Vector3(0f, 90f, 0f), 10f).SetLoops(-1, LoopType.Yoyo);
        Tween.To(() => Color.White, _ => { }, Color.Clear, 10f).SetRealTime();
        Tween.Sequence()
            .Append(Tween.To(() => _value, v => _value = v, 1f, 0.01f))
            .AppendCallback(() => _calls++)
            .Append(Tween.Sequence().AppendInterval(0.01f).AppendCallback(() => _calls++))
            .SetLoops(-1, LoopType.Yoyo);
        // With no length, this one ends during the first updates below, which leaves four of the
        // five active.
        Tween.To(() => _value, v => _value = v, 1f, 0f);
        Tweens.Update(false, 0.001f);
        Tweens.Update(true, 0.001f);

        long allocated = Allocations.Fewest(() =>
        {
            // 200 steps of 0.004 s make 0.8 s, so the 10 s tweens keep running while the 0.02 s
            // sequence loops about 40 times, enough to pass 20 callbacks.
            for (int i = 0; i < 200; i++)
            {
                Tweens.Update(false, 0.004f);
                Tweens.Update(true, 0.004f);
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(_calls > 20);
        Assert.Equal(4, Tweens.ActiveCount);
    }
}
