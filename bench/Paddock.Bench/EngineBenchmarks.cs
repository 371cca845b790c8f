using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Bench;

/// <summary>One headless frame with 2,000 live objects, 500 running tweens and 200 routines.</summary>
public static class EngineBenchmarks
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;
        protected override void Update() => _angle += Time.DeltaTime;
    }

    private sealed class Waiter : Behaviour
    {
        public IEnumerator Loop()
        {
            // Has no exit, so a started routine stays live through the whole measurement.
            while (true)
            {
                yield return new WaitForSeconds(0.25f);
                yield return null;
            }
        }
    }

    public static void Run()
    {
        using var host = new GameHost();
        var root = new GameObject("root");
        var objects = new List<GameObject>();
        for (int i = 0; i < 2000; i++)
        {
            // Groups of ten: one object under the root, nine children under it.
            var parent = i % 10 == 0 ? root.Transform : objects[i - i % 10].Transform;
            var go = GameObject.Create("o" + i, parent);
            go.AddComponent<Spinner>();
            go.AddComponent<SpriteRenderer>();
            objects.Add(go);
        }
        for (int i = 0; i < 500; i++)
            objects[i].Transform.TweenPosition(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        for (int i = 0; i < 200; i++)
        {
            var w = objects[1000 + i].AddComponent<Waiter>();
            w.StartCoroutine(w.Loop());
        }
        host.StepFrames(10);
        Console.WriteLine($"live components {host.LiveComponents}, tweens {host.RunningTweens}, routines {host.RunningRoutines}");
        Measure.MedianMicroseconds("engine frame (2000 objects, 500 tweens, 200 routines)", 2000, () => host.Step(1f / 60f), budget: 1000);
        Measure.AllocatedBytes("engine frame (2000 objects, 500 tweens, 200 routines)", () => host.Step(1f / 60f), budget: 1024);
        PooledFrame();
    }

    /// <summary>A level's scene: thousands of pooled objects switched off, a hundred at work.</summary>
    private static void PooledFrame()
    {
        using var host = new GameHost();
        var pool = new GameObject("pool");
        for (int i = 0; i < 4000; i++)
        {
            var go = GameObject.Create("p" + i, pool.Transform);
            go.AddComponent<Spinner>();
            go.AddComponent<SpriteRenderer>();
            // Every fortieth stays in play; the rest wait in the pool, some of them never woken.
            if (i % 40 != 0) go.SetActive(false);
        }
        host.StepFrames(10);
        Measure.MedianMicroseconds("engine frame (4000 pooled objects, 100 active)", 2000, () => host.Step(1f / 60f), budget: 40);
    }
}
