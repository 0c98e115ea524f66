using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The muscles swell with the body's size: slim at the smallest body, fully grown at the
/// largest, quickest at first so the first pickups show (the square root of the way along the
/// size range). Growing all over the range keeps every level up visible; full growth at half
/// the largest scale was reached from the first pickup on. Muscles 0 and 1 grow forward, 2 and 3 all round, the rest in height and depth;
/// the spine widens the back.
/// </summary>
public sealed partial class PlayerMuscleScaler : Behaviour
{
    public MeshRenderer[] muscles = [];
    public Transform? spine;
    public float delaySeconds;
    public Vector3[] musclesFinalScales = [];
    public Vector3 spineFinalScale = Vector3.One;
    public Vector2 scaleMinMax = new(1f, 1f);

    private WaitForSeconds? delay;
    private readonly RoutinePool<GrowRoutine> grows;

    public PlayerMuscleScaler() { grows = new(() => new GrowRoutine(this)); }

    protected override void Awake()
    {
        GameEvents.OnPlayerIncreaseLevel.Add(this, UpdatePlayerScale);
        Setup();
    }

    /// <summary>Remembers every part's grown size and starts them slim.</summary>
    private void Setup()
    {
        scaleMinMax = GetComponent<CharacterControllerBase>()?.GetScaleMinMax() ?? scaleMinMax;
        delaySeconds = GetComponent<PlayerVfx>()?.levelUpDelay ?? delaySeconds;
        delay = WaitForSeconds.Of(delaySeconds);
        if (spine != null)
        {
            spineFinalScale = spine.localScale;
            spine.localScale = Vector3.One;
        }
        musclesFinalScales = new Vector3[muscles.Length];
        for (int k = 0; k < muscles.Length; k++)
        {
            var full = musclesFinalScales[k] = muscles[k].transform.localScale;
            muscles[k].transform.localScale = k < 2 ? full with { Z = 0f } : Vector3.Zero;
        }
    }

    public void UpdatePlayerScale(int newPlayerLevel, int opponentLevel, float newScale, bool isFirstSetup, bool isRevive, bool isCollectable)
    {
        if (isFirstSetup) return;
        StartPooledCoroutine(grows.Take().For(newScale));
    }

    protected override void OnDisable() => grows.FreeAll();

    /// <summary>0 (slim) to 1 (fully grown) for a body scale.</summary>
    public float Growth(float newScale)
    {
        float range = scaleMinMax.Y - scaleMinMax.X;
        return range > 0f ? MathF.Sqrt(Math.Clamp((newScale - scaleMinMax.X) / range, 0f, 1f)) : 1f;
    }

    public void ApplyGrowth(float c)
    {
        for (int k = 0; k < muscles.Length; k++)
        {
            var f = musclesFinalScales[k];
            muscles[k].transform.localScale = k switch
            {
                0 or 1 => new Vector3(f.X, f.Y, f.Z * c),
                2 or 3 => f * c,
                _ => new Vector3(f.X, f.Y * c, f.Z * c),
            };
        }
        if (spine != null) spine.localScale = Vector3.Lerp(Vector3.One, spineFinalScale, c);
    }
}
