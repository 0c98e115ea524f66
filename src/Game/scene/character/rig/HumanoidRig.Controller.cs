/*
 * Builds the one animator state machine that drives the brawler's clips. CreateController builds
 * it on first request and hands back the same instance afterwards. BuildController declares the
 * parameters, then adds four layers and passes each to a builder that fills in its states and
 * transitions. Game code steers the result by firing the named triggers and setting the feverMode
 * flag.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public static partial class HumanoidRig
{
    /// <summary>
    /// These indices must match the order of the AddLayer calls in BuildController; moving a layer
    /// there means renumbering here.
    /// </summary>
    public const int baseLayer = 0, upperBodyLayer = 1, stunLayer = 2, bossLayer = 3;

    public const string feverMode = "feverMode";

    /// <summary>Every trigger the controller answers to. "die" is ours: the game may use it for the recoil before its ragdoll.</summary>
    public static readonly IReadOnlyList<string> triggers =
    [
        "idle", "run", "win", "idleSurprised", "attackLeft", "attackRight", "fallDown", "jump", "land",
        "monkeyJump", "monkeyDown", "finalPunch", "stunOne", "stunTwo", "die",
    ];

    /// <summary>
    /// Null until the first CreateController call. Building that late also means boneNames and
    /// upperBody, initialised in another part of this class, are already filled.
    /// </summary>
    private static AnimatorController? shared;

    /// <summary>
    /// The brawler controller. It is frozen and shared by every character; each animator keeps
    /// its own states and parameters.
    /// Layers: 0 base locomotion (whole body); 1 upper-body attacks; 2 stun reactions (upper
    /// body); 3 boss-fight attacks and the final punch (whole body, but a jab only holds the
    /// arms and torso). All start at weight 1.
    /// </summary>
    public static AnimatorController CreateController() => shared ??= BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController(boneNames);
        foreach (var t in triggers) c.AddTrigger(t);
        c.AddBool(feverMode);
        // Added first, so it gets index 0, matching baseLayer.
        BuildBaseLayer(c.AddLayer("Base"));
        BuildAttackLayer(c.AddLayer("UpperBody", 1f, upperBody), withFinalPunch: false);
        BuildStunLayer(c.AddLayer("Stun", 1f, upperBody));
        // Reuses the jab states of the UpperBody layer but passes no bone list, since the final
        // punch moves the whole body. attackLeft and attackRight therefore drive both layers at
        // once.
        BuildAttackLayer(c.AddLayer("BossFight", 1f), withFinalPunch: true);
        return c.Build();
    }

    private static void BuildBaseLayer(AnimatorControllerLayer layer)
    {
        layer.AddState("Idle", HumanoidClips.idle).RandomStart();
        // Run and FeverRun watch the flag themselves, so flipping feverMode mid-run switches the
        // gait without another trigger.
        layer.AddState("Run", HumanoidClips.run).RandomStart().AddTransition("FeverRun", 0.2f).When(feverMode, true);
        layer.AddState("FeverRun", HumanoidClips.feverRun).RandomStart().AddTransition("Run", 0.25f).When(feverMode, false);
        // One-shot moves return to Run even in fever: with feverMode true, Jump leads to Run,
        // whose own transition then leads on to FeverRun.
        layer.AddState("Jump", HumanoidClips.jump).Then("Run", 0.25f);
        layer.AddState("Land", HumanoidClips.land).Then("Run", 0.15f);
        layer.AddState("MonkeyJump", HumanoidClips.monkeyJump).Then("BarSwing", 0.1f);
        // No follow-up state: the swing loops until a trigger such as monkeyDown takes over.
        layer.AddState("BarSwing", HumanoidClips.barSwing);
        layer.AddState("MonkeyDown", HumanoidClips.monkeyDown).Then("Run", 0.2f);
        layer.AddState("FallDown", HumanoidClips.fallDown);
        layer.AddState("Win", HumanoidClips.win).RandomStart();
        layer.AddState("IdleSurprised", HumanoidClips.idleSurprised).RandomStart();
        layer.AddState("Die", HumanoidClips.die);
        layer.SetDefault("Idle");

        layer.AddAnyStateTransition("Idle", 0.2f).OnTrigger("idle");
        // The two "run" transitions have opposite feverMode conditions, so exactly one matches and
        // a fevered character skips the plain run.
        layer.AddAnyStateTransition("Run", 0.2f).OnTrigger("run").When(feverMode, false);
        layer.AddAnyStateTransition("FeverRun", 0.2f).OnTrigger("run").When(feverMode, true);
        layer.AddAnyStateTransition("Win", 0.25f).OnTrigger("win");
        layer.AddAnyStateTransition("IdleSurprised", 0.15f).OnTrigger("idleSurprised");
        layer.AddAnyStateTransition("FallDown", 0.15f).OnTrigger("fallDown");
        layer.AddAnyStateTransition("Jump", 0.1f).OnTrigger("jump");
        layer.AddAnyStateTransition("Land", 0.08f).OnTrigger("land");
        layer.AddAnyStateTransition("MonkeyJump", 0.1f).OnTrigger("monkeyJump");
        layer.AddAnyStateTransition("MonkeyDown", 0.1f).OnTrigger("monkeyDown");
        layer.AddAnyStateTransition("Die", 0.08f).OnTrigger("die");
    }

    /// <summary>Punches restart on every trigger, so quick taps give quick jabs.</summary>
    private static void BuildAttackLayer(AnimatorControllerLayer layer, bool withFinalPunch)
    {
        // Has no clip; each punch ends here, giving the arms back to the layers below.
        layer.AddState("Empty", null);
        layer.AddState("AttackLeft", HumanoidClips.attackLeft).Then("Empty", 0.15f);
        layer.AddState("AttackRight", HumanoidClips.attackRight).Then("Empty", 0.15f);
        layer.AddAnyStateTransition("AttackLeft", 0.05f).OnTrigger("attackLeft").AllowSelf();
        layer.AddAnyStateTransition("AttackRight", 0.05f).OnTrigger("attackRight").AllowSelf();
        // Without this exit the UpperBody layer would also answer finalPunch, doubling the punch
        // on the masked bones.
        if (!withFinalPunch) return;
        layer.AddState("FinalPunch", HumanoidClips.finalPunch).Then("Empty", 0.25f);
        layer.AddAnyStateTransition("FinalPunch", 0.1f).OnTrigger("finalPunch");
    }

    /// <summary>
    /// Same shape as the attack layer: each reaction falls back to Empty, and AllowSelf lets a
    /// second hit restart a stun already playing.
    /// </summary>
    private static void BuildStunLayer(AnimatorControllerLayer layer)
    {
        layer.AddState("Empty", null);
        layer.AddState("StunOne", HumanoidClips.stunOne).Then("Empty", 0.2f);
        layer.AddState("StunTwo", HumanoidClips.stunTwo).Then("Empty", 0.2f);
        layer.AddAnyStateTransition("StunOne", 0.05f).OnTrigger("stunOne").AllowSelf();
        layer.AddAnyStateTransition("StunTwo", 0.05f).OnTrigger("stunTwo").AllowSelf();
    }
}
