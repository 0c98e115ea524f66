using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Every character's state machine: turns game states into animator commands, picks the
/// punching hand, and when the character is beaten switches the animator off and throws
/// its body as a ragdoll.
/// </summary>
public sealed partial class GenericFSM : Behaviour
{
    public CharacterState currentState = CharacterState.idle;
    public CharacterState lastState = CharacterState.idle;
    public Animator? animator;
    public int stunIndex;
    /// <summary>Left before any punch, so the first one from the middle of the track is a right.</summary>
    public CharacterPunch punch = CharacterPunch.left;

    /// <summary>The node holding the body meshes and their physics bodies.</summary>
    public Transform? characterMeshContainer;

    /// <summary>The ragdoll's root body; steered during the boss's flight.</summary>
    public Rigidbody? spine;

    /// <summary>The character's face, if it has one.</summary>
    public FacialExpressionManager? facialExpressionManager;

    /// <summary>Present only on the player: how the state machine knows it drives the player.</summary>
    public PlayerMovementController? playerMovementController;

    public Rigidbody[] bossRbs = [];
    /// <summary>
    /// One entry per animator layer, indexed by layer number; empty until the first save.
    /// </summary>
    public AnimatorStateInfo[] animStateInfo = [];

    private const float playerDeathForce = 3f;
    private const float enemyDeathSideways = 0.25f;
    private const float enemyRemoveDelay = 3f;

    private readonly List<Rigidbody> bodies = new(8);
    private readonly List<Collider> bodyColliders = new(16);
    private Action<string>? animationEventHandler;
    private CharacterSound? characterSound;
    private RagdollRest? ragdollRest;

    /// <summary>
    /// Meaningful only after Awake has looked the component up; before that a player would count as
    /// an enemy.
    /// </summary>
    private bool isPlayer => playerMovementController != null;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>();
        facialExpressionManager = GetComponentInChildren<FacialExpressionManager>();
        playerMovementController = GetComponent<PlayerMovementController>();
        characterSound = GetComponentInChildren<CharacterSound>();
        ragdollRest = GetComponent<RagdollRest>();
        if (animator != null)
        {
            animationEventHandler = HandleAnimationEvent;
            animator.animationEvent += animationEventHandler;
        }
        if (!isPlayer) return;
        GameEvents.OnFeverMode.Add(this, SetupFeverModeAnimation);
    }

    // The routine that would end the boss's slow motion stops with the character.
    protected override void OnDisable() => bossSlowmo?.End();

    protected override void OnDestroy()
    {
        if (animator != null && animationEventHandler != null) animator.animationEvent -= animationEventHandler;
    }

    private void HandleAnimationEvent(string eventName)
    {
        if (characterSound == null) return;
        if (eventName == "step") characterSound.PlayStepSound();
        else if (eventName == "punch") characterSound.PlayPunchSound();
    }

    public CharacterState GetCurrentState() => currentState;

    public void SetState(CharacterState newState)
    {
        lastState = currentState;
        switch (newState)
        {
            case CharacterState.idle: Trigger("idle"); break;
            case CharacterState.run: Trigger("run"); break;
            case CharacterState.win:
                facialExpressionManager?.SetHappyFace();
                Trigger("win");
                break;
            case CharacterState.attack: HandleAttackAnimation(); break;
            case CharacterState.die:
                StopAllCoroutines();
                bossSlowmo?.End(); // its routine just stopped
                SetLayerWeight(HumanoidRig.upperBodyLayer, 0f);
                Die();
                break;
            case CharacterState.fall:
                StopAllCoroutines();
                facialExpressionManager?.SetHittedFace(false);
                Trigger("fallDown");
                break;
            case CharacterState.idleSurprised:
                if (currentState == CharacterState.idleSurprised) return;
                SetLayerWeight(HumanoidRig.upperBodyLayer, 0f);
                Trigger("idleSurprised");
                break;
            case CharacterState.revive: break;
        }
        currentState = newState;
    }

    public void TrigJump() => Trigger("jump");

    public void TrigLand() => Trigger("land");

    public void TrigMonkeyJump() => Trigger("monkeyJump");

    public void TrigMonkeyDown() => Trigger("monkeyDown");

    public void DisableAnimator()
    {
        if (animator != null) animator.enabled = false;
    }

    // Attacks ------------------------------------------------------------------------------

    /// <summary>A fighter on the right half punches with the left hand, toward the centre, and vice versa.</summary>
    private void HandleAttackAnimation()
    {
        // During fever mode no punch trigger fires and the hand stays as it was, yet SetState
        // still records the attack state.
        if (animator == null || animator.GetBool(HumanoidRig.feverMode)) return;
        if (!isPlayer) punch = Rng.Range(0, 2) == 0 ? CharacterPunch.right : CharacterPunch.left;
        else punch = PlayerPunchHand(playerMovementController!.splineFollower.offset.X);
        Trigger(punch == CharacterPunch.left ? "attackLeft" : "attackRight");
    }

    /// <summary>
    /// Beyond 0.2 on either side the position decides; within the band, limits included, the hands
    /// alternate. For example, 0.3 gives left and -0.3 gives right, while 0.1 gives right after a
    /// left and left after a right.
    /// </summary>
    private CharacterPunch PlayerPunchHand(float sidewaysOffset)
    {
        if (sidewaysOffset > 0.2f) return CharacterPunch.left;
        if (sidewaysOffset < -0.2f) return CharacterPunch.right;
        return punch == CharacterPunch.right ? CharacterPunch.left : CharacterPunch.right;
    }

    public void SetupFeverModeAnimation(bool isInFeverMode) => animator?.SetBool(HumanoidRig.feverMode, isInFeverMode);

    // Dying --------------------------------------------------------------------------------

    private void Die()
    {
        facialExpressionManager?.SetHittedFace(false);
        DisableAnimator();
        CollectBodies(characterMeshContainer ?? transform, bodies);
        float force, sideways;
        if (isPlayer)
        {
            force = playerDeathForce;
            sideways = Rng.Range(-0.5f, 0.5f);
        }
        else
        {
            var player = PlayerController.instance!;
            var design = GameDesign.Instance!;
            force = player.isFeverMode ? design.GetEnemyDeathMaxForce() : design.GetEnemyDeathForce(player.characterLevel);
            SoundManager.Instance?.PlaySound(SoundType.Punch);
            Destroy(gameObject, enemyRemoveDelay);
            sideways = player.playerPunch == CharacterPunch.left ? enemyDeathSideways : -enemyDeathSideways;
        }
        ThrowBodies(force * DeathDirection(sideways));
        ragdollRest?.Watch(bodies);
    }

    /// <summary>Up and backwards, with the sideways term along the world x axis.</summary>
    private Vector3 DeathDirection(float sideways)
    {
        // The result is not normalised, so its length scales the throw too. Facing (0, 0, 1) with
        // sideways 0.25 gives (0.25, 1, -1), about 1.44 long; a force of 3 then makes an impulse
        // of (0.75, 3, -3).
        var forward = transform.forward;
        return new Vector3(sideways - forward.X, 1f - forward.Y, -forward.Z);
    }

    private void ThrowBodies(Vector3 impulse)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            // A kinematic body ignores forces, so this must be cleared before the impulse. Each
            // body gets the same impulse, so lighter ones leave faster.
            bodies[i].isKinematic = false;
            bodies[i].AddForce(impulse, ForceMode.Impulse);
        }
    }

    /// <summary>
    /// Every body under <paramref name="root"/>, its solid shapes made again at the body's
    /// current size: the character may have grown since they were first made.
    /// </summary>
    private void CollectBodies(Transform root, List<Rigidbody> into)
    {
        into.Clear();
        root.gameObject.GetComponentsInChildren(into);
        bodyColliders.Clear();
        root.gameObject.GetComponentsInChildren(bodyColliders);
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var c = bodyColliders[i];
            // Triggers and colliders with no body attached take no part in the ragdoll and are
            // left alone.
            if (c.isTrigger || c.attachedRigidbody == null) continue;
            // Switching the collider off and on is what gets its shape rebuilt; the final state is
            // always enabled.
            c.enabled = false;
            c.enabled = true;
        }
        bodyColliders.Clear();
    }

    // Body swap ----------------------------------------------------------------------------

    public void SaveStateAnimation()
    {
        if (animator == null) return;
        if (animStateInfo.Length != animator.layerCount) animStateInfo = new AnimatorStateInfo[animator.layerCount];
        for (int i = 0; i < animStateInfo.Length; i++) animStateInfo[i] = animator.GetCurrentAnimatorStateInfo(i);
        // Rebinding resets the animator's playback, so it has to follow the loop that reads the
        // layers.
        animator.Rebind();
    }

    public void LoadAnimationState()
    {
        // Looked up again because the swap may have changed which animator is found among the
        // children.
        animator = GetComponentInChildren<Animator>();
        if (animator == null) return;
        // The smaller count guards against differing layer counts: with 2 saved and 3 present,
        // layers 0 and 1 resume and layer 2 is untouched. With nothing saved, nothing plays.
        int layers = Math.Min(animStateInfo.Length, animator.layerCount);
        for (int i = 0; i < layers; i++) animator.Play(animStateInfo[i].shortNameHash, i, animStateInfo[i].normalizedTime);
    }

    /// <summary>
    /// PlayerCharacterMeshSetup calls this once the new model is shown and its bones are still at
    /// rest, before LoadAnimationState resumes playback.
    /// </summary>
    public void RebindAnimator()
    {
        animator = GetComponentInChildren<Animator>();
        animator?.Rebind();
    }

    // Helpers ------------------------------------------------------------------------------

    private void Trigger(string trigger) => animator?.SetTrigger(trigger);

    private void SetLayerWeight(int layer, float weight)
    {
        // An animator without this layer is skipped, so characters with fewer layers can share the
        // same state code.
        if (animator != null && layer < animator.layerCount) animator.SetLayerWeight(layer, weight);
    }
}
