using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play.Feedback;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Play;

/// <summary>The set-up, the enable-time treatment, the collider treatment and the resets of the stats.</summary>
public sealed partial class Specifications
{
    /// <summary>The widest body of each swim state but the last, and the longest body that still swims in state 5.</summary>
    private static readonly float[] StateBounds = [0.36f, 0.52f, 0.68f, 0.84f];
    private const float LongestBanded = 2f;

    /// <summary>The runner's extra life costs this share of the run's score in DNA points.</summary>
    public const float ExtraLifePricePerScore = 0.1f;

    protected override void Start()
    {
        KeyValueStore store = Runtime.Store;
        FindSceneObjects(store);
        if (multiplayer)
        {
            level = 1;
        }
        if (Name == PlayerName || (multiplayer && isLocalPlayer))
        {
            BindPlayerHud(store);
        }
        hishnik = false;
        sc00 = new Vector3(1.2f);
        rost = MealGrowth;
        life = true;
        curHp = maxHp;
        if (spriteHp is not null)
        {
            hpScale = spriteHp.LocalScale;
            spriteHpRenderer = spriteHp.GetComponent<SpriteRenderer>();
            rend2 = spriteHp.Parent?.GetComponent<SpriteRenderer>();
        }
        sc0 = Node.LocalScale;
        maxHp += HpPerLevel * (level - 1);
        maxHp0 = maxHp;
        if (rig is not null && (multiplayer || isMonstr))
        {
            rig.Mass = PlayerMass;
        }
        curHp = hp0 = maxHp;
        if (changeMaterialOsnova?.decorBot == true || GetComponent<ChangeMaterial>()?.decorBot == true)
        {
            StripForDecor();
        }
        isMonstr = Name == PlayerName;
        if (isMonstr)
        {
            adt = Scene.Find(AddDnkText.ObjectName)?.GetComponent<AddDnkText>();
            adt?.Node.SetActive(false);
        }
        if (multiplayer)
        {
            Scene.Find("Rating")?.GetComponent<Rating>()?.mobs.Add(this);
        }
        skelet?.Remove();
        AnimCollibr();
    }

    // The camera, its backdrop and the scene's hit-point and experience bars.
    private void FindSceneObjects(KeyValueStore store)
    {
        gamerM = Scene.Find(PlayerName);
        sc000 = new Vector3(0.8f);
        delCol = false;
        scX = 1.2f;
        move = GetComponent<Move>();
        cam = MainCamera(Scene);
        camctr = cam?.GetComponent<CamContrl>();
        if (camctr is not null)
        {
            (water, fon1, fon2) = (camctr.water, camctr.fon1, camctr.fon2);
        }
        rig = GetComponent<Body2D>();
        if (!menu)
        {
            planet = store.GetInt(StoredKeys.Planet);
            ImHp = Scene.Find("ImHp")?.GetComponent<UiImage>();
            exH = Scene.Find("ExpH")?.GetComponent<UiImage>();
        }
    }

    // The player's own camera size, DNA and level labels, and the stored progress of single play.
    private void BindPlayerHud(KeyValueStore store)
    {
        camSize0 = cam?.orthographicSize ?? StartCameraSize;
        camSize1 = StartCameraSize;
        dnkText = Scene.Find("DNK")?.GetComponent<UiText>();
        levelT = Scene.Find("LevelT")?.GetComponent<UiText>();
        if (!multiplayer)
        {
            ReadProgress(store);
        }
        ShowDna();
        ShowLevel();
    }

    protected override void OnEnable()
    {
        if (!init)
        {
            if (changeMaterialOsnova?.decorBot == true)
            {
                StripForDecor();
                foreach (ClipDriver clips in GetComponentsInChildren<ClipDriver>(includeInactive: true))
                {
                    clips.Enabled = false;
                }
                init = true;
            }
            else if (Name != PrototypeName && Name != PlayerName)
            {
                ColiderResize();
                init = true;
            }
        }
        AnimCollibr();
    }

    protected override void OnDisable() => hps?.Off();

    /// <summary>The swim state for a body length: 1 up to 0.36 inclusive, then 2 to 5, and 1 past 2.</summary>
    public static int SwimStateFor(float length)
    {
        if (length <= StateBounds[0])
        {
            return 1;
        }
        for (int k = 1; k < StateBounds.Length; k++)
        {
            if (length < StateBounds[k])
            {
                return k + 1;
            }
        }
        return length <= LongestBanded ? BodySwimState.Count : 1;
    }

    /// <summary>Plays the body's swim state for its length, at the speed it had.</summary>
    public void AnimCollibr()
    {
        if (anim is null)
        {
            return;
        }
        float speed = anim.Speed;
        anim.Play(BodySwimState.Prefix + SwimStateFor(dl));
        anim.Speed = speed;
    }

    /// <summary>Fits the box collider to the body's length and, once, keeps only the sub-colliders that matter.</summary>
    public void ColiderResize()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            BodyBox.FitLength(box, dl);
        }
        if (delCol)
        {
            return;
        }
        delCol = true;
        foreach (CircleCollider2D collider in GetComponentsInChildren<CircleCollider2D>(includeInactive: true))
        {
            if (collider.IsTrigger)
            {
                continue;
            }
            Node owner = collider.Node;
            bool mouth = owner.GetComponent<BitingMouth>() is not null || owner.GetComponent<Hobotok>() is not null;
            if (mouth || owner.Name == "collider")
            {
                coliders.Add(collider);
            }
            else
            {
                collider.RemoveNow();
            }
        }
        GetComponentInChildren<MeshCollider3D>(includeInactive: true)?.Remove();
        if (GetComponent<BotSpawn>() is { } spawn)
        {
            spawn.telo?.Remove();
            spawn.Remove();
        }
    }

    /// <summary>Enters (true) or leaves (false) the ghost state, in which the creature passes through others.</summary>
    public void SetTriggers(bool triSt)
    {
        if (triSt == dis)
        {
            return;
        }
        dis = triSt;
        foreach (CircleCollider2D collider in coliders)
        {
            if (collider.Exists())
            {
                collider.IsTrigger = triSt;
            }
        }
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.IsTrigger = triSt;
        }
    }

    /// <summary>Revives a bot for re-use.</summary>
    public void ResetMob0()
    {
        if (curHp <= 0f && !menu)
        {
            RenewParts();
        }
        showHp = false;
        curHp = hp0 = maxHp;
        yadHp = yadHpMax = 0f;
        Enabled = true;
        life = true;
    }

    /// <summary>The runner's extra life, paid for with DNA points.</summary>
    public void ResetMonstrRunner()
    {
        KeyValueStore store = Runtime.Store;
        string key = StoredKeys.Dna(CreatureSlot.Runner);
        store.SetFloat(key, store.GetFloat(key) - ExtraLifePricePerScore * DisableBalki.score);
        ResetMonstrRunner0();
    }

    /// <summary>The runner's restart.</summary>
    public void ResetMonstrRunner0()
    {
        curHp = maxHp;
        RenewParts();
        dopLife?.SetActive(false);
        score?.SetActive(false);
        Scene.Find("Score")?.SetActive(false);
        BotRunner.sdvigX = BotRunner.StartGap;
        Pregrada.time = Time.Now;
    }

    // A decor creature is only a picture: no colliders, no floating bar.
    private void StripForDecor()
    {
        foreach (CircleCollider2D collider in GetComponentsInChildren<CircleCollider2D>(includeInactive: true))
        {
            collider.RemoveNow();
        }
        hps?.Node.Parent?.Remove();
    }

    private void ReadProgress(KeyValueStore store)
    {
        exp = store.GetFloat(StoredKeys.Experience(planet));
        string levelKey = StoredKeys.Level(planet);
        if (!store.HasKey(levelKey))
        {
            level = 1;
            store.SetInt(levelKey, 1);
        }
        else
        {
            level = Math.Max(1, store.GetInt(levelKey));
        }
        string dnaKey = StoredKeys.Dna(planet);
        dnk = store.HasKey(dnaKey) ? store.GetFloat(dnaKey) : StartDna;
        store.SetFloat(dnaKey, dnk);
    }
}
