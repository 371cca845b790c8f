/*
 * Shows particle effects by reusing inactive copies kept in one pool per effect name. Awake makes
 * the two group objects and loads the templates, and ShowEffect calls InitializePool when a name
 * has no pool yet. ShowEffect then takes or makes a copy and hands it to PoolRoutine, which plays
 * it, waits out its duration and returns it to the ready pool. currentEffect, effectRoutineList
 * and _routineOf describe the same running copies, so they have to be updated together.
 */
using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Services.Effects;

/// <summary>Pooled particle effects that play once at a position and go back to their pool.</summary>
public sealed class EffectManager : Behaviour
{
    /// <summary>
    /// Member names double as keys into templateDic, so renaming one without its template makes
    /// ShowEffect log an error and return null. The gallery sizes its grid from the member count:
    /// 24 give (24 + 3) / 4 = 6 rows, a 25th would give 7.
    /// </summary>
    public enum Effect
    {
        FX_fireworks = 0, FX_Coin_collect = 1, FX_Jem_collect = 2, FX_Smoke = 3, FX_UICoin = 4, FX_UIJem = 5,
        FX_UIObj = 6, FX_Obj_collect = 7, FX_HouseSpawn = 8, FX_AnimalSpawn = 9, explosion = 10, FX_BlockCrush = 11,
        FX_Explosion_1 = 12, FX_Explosion_2 = 13, FX_Explosion_3 = 14, FX_Explosion_4 = 15,
        FX_Explosion_5 = 16, FX_Explosion_6 = 17, FX_Explosion_7 = 18, FX_Explosion_8 = 19,
        FX_Explosion_obstacle = 20, FX_ItemGlow = 21, FX_RanchLevelUp = 22, FX_RanchLevelUpFlash = 23,
    }

    private const int PoolSize = 10;
    private static EffectManager? _instance;

    public static EffectManager i => SingletonRule.Get(ref _instance, () => GameAssets.i.effectManager, true);

    /// <summary>The manager if one is made, without making one.</summary>
    public static EffectManager? Existing => _instance.IsAlive() ? _instance : null;

    /// <summary>Effect name → template of a particle effect (filled by the content).</summary>
    public Dictionary<string, Template> templateDic = new();
    public Dictionary<string, Transform> readyPoolDic = new();
    public Dictionary<string, Transform> usingPoolDic = new();
    public Transform readyPoolGroup = null!;
    public Transform usingPoolGroup = null!;
    public List<GameObject> currentEffect = new();
    public List<Routine> effectRoutineList = new();
    public Transform? uiTransform;
    public Transform? coinFinish;
    public Transform? jewelFinish;

    /// <summary>
    /// Ties each running copy to its waiting routine, so HideAllEffect can stop that wait and a
    /// finished copy can drop its own entry.
    /// </summary>
    private readonly Dictionary<GameObject, Routine> _routineOf = new();

    protected override void Awake()
    {
        readyPoolGroup = GameObject.Create("readyPoolGroup", Transform).Transform;
        usingPoolGroup = GameObject.Create("usingPoolGroup", Transform).Transform;
        foreach (var (name, template) in EffectContent.Templates()) templateDic[name] = template;
    }

    public void InitializePool()
    {
        foreach (var (name, template) in templateDic)
        {
            // Skipping names that already have a pool makes repeat calls harmless and lets
            // templates added later get theirs.
            if (readyPoolDic.ContainsKey(name)) continue;
            var ready = GameObject.Create("@readyPool_" + name, readyPoolGroup).Transform;
            var usingPool = GameObject.Create("@usingPool_" + name, usingPoolGroup).Transform;
            readyPoolDic[name] = ready;
            usingPoolDic[name] = usingPool;
            for (int n = 0; n < PoolSize; n++)
            {
                var copy = template.Instantiate(ready);
                copy.SetActive(false);
            }
        }
    }

    public GameObject? ShowEffect(Effect effectKeyEnum, Vector3 startPos, Transform? parent = null)
    {
        var name = effectKeyEnum.ToString();
        if (!templateDic.TryGetValue(name, out var template))
        {
            Log.Error("Effect without a template: " + name);
            return null;
        }
        if (!readyPoolDic.ContainsKey(name)) InitializePool();
        var ready = readyPoolDic[name];
        // An empty pool is not a limit: with all 10 copies of an effect playing, an eleventh
        // request instantiates another, which joins the ready pool when it ends.
        GameObject copy = ready.ChildCount == 0
            ? template.Instantiate(parent ?? ready)
            : ready.GetChild(0).GameObject;
        copy.Transform.Position = startPos;
        var routine = StartCoroutine(PoolRoutine(copy, name, parent));
        currentEffect.Add(copy);
        effectRoutineList.Add(routine);
        _routineOf[copy] = routine;
        return copy;
    }

    private IEnumerator PoolRoutine(GameObject copy, string name, Transform? parent)
    {
        // The position is read before the reparenting and written back after it, so the effect
        // stays at the requested place under whichever parent it gets.
        var pos = copy.Transform.Position;
        copy.Transform.SetParent(parent ?? usingPoolDic[name]);
        copy.Transform.Position = pos;
        copy.SetActive(true);
        var player = copy.GetComponent<EffectPlayer>();
        var particle = player == null ? copy.GetComponentInChildren<ParticleEffect>() : null;
        if (player != null) player.Play();
        else particle?.Play();
        // The wait comes from the EffectPlayer, else from the first ParticleEffect found, else it
        // is zero.
        yield return new WaitForSeconds(player?.Duration ?? particle?.Duration ?? 0f);
        if (!copy.IsAlive())
        {
            // Gone with the scene it was shown in: the pool makes a new copy when it runs short.
            currentEffect.Remove(copy);
            if (_routineOf.Remove(copy, out var gone)) effectRoutineList.Remove(gone);
            yield break;
        }
        player?.Clear();
        copy.Transform.SetParent(readyPoolDic[name]);
        copy.SetActive(false);
        currentEffect.Remove(copy);
        if (_routineOf.Remove(copy, out var r)) effectRoutineList.Remove(r);
    }

    public void HideAllEffect()
    {
        foreach (var copy in currentEffect.ToArray())
        {
            // The routine is stopped and forgotten even for a destroyed copy; only the calls on
            // the object itself need it alive.
            if (_routineOf.Remove(copy, out var r))
            {
                StopCoroutine(r);
                effectRoutineList.Remove(r);
            }
            if (!copy.IsAlive()) continue;
            copy.GetComponent<EffectPlayer>()?.Clear();
            copy.SetActive(false);
        }
        currentEffect.Clear();
    }
}
