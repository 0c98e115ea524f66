using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An enemy that runs at the player along the track: it waits at its authored place until the
/// level has started and the player comes within range, then runs backward down the track.
/// </summary>
public sealed class EnemyMover : Behaviour
{
    public bool isMovable;
    public float moveSpeed = 4f;
    public float distanceFromThePlayerToMove = 18f;
    public bool checkDistance;
    public bool isMoving;
    public SplineFollower? follower;
    public SplinePositioner? positioner;
    public GenericFSM? fsm;
    public PlayerController? player;

    protected override void Awake()
    {
        if (isMovable) StartCoroutine(SetupFollowerCo());
    }

    /// <summary>After the frame the level was made in, so the whole track and the player are in place.</summary>
    private IEnumerator SetupFollowerCo()
    {
        positioner = GetComponent<SplinePositioner>();
        follower = GetComponent<SplineFollower>();
        yield return WaitForEndOfFrame.Instance;
        if (follower == null || positioner == null)
        {
            Debug.LogWarning($"{gameObject.name}: a running enemy needs a spline follower and positioner; it stands still");
            isMovable = false;
            yield break;
        }
        follower.offset = new Vector2(positioner.offset.X, 0f);
        follower.followSpeed = -moveSpeed;
        follower.SetPercent(positioner.position);
        player = PlayerController.instance;
        fsm = GetComponent<GenericFSM>();
        GameEvents.OnPlayerDefeated.Add(this, StopFollower);
        GameEvents.OnLevelStarted.Add(this, StartCheckDistance);
    }

    protected override void Update()
    {
        if (!checkDistance || !isMovable || isMoving || follower == null) return;
        player ??= PlayerController.instance;
        if (player == null) return;
        if (Vector3.Distance(player.transform.position, transform.position) > distanceFromThePlayerToMove) return;
        if (follower.follow || fsm == null || fsm.GetCurrentState() != CharacterState.idle) return;
        StartMove();
    }

    public void StartCheckDistance(int lev) => checkDistance = true;

    public void StartMove()
    {
        isMoving = true;
        fsm?.SetState(CharacterState.run);
        if (follower != null) follower.follow = true;
    }

    public void StopFollower()
    {
        fsm?.SetState(CharacterState.idle);
        if (follower != null) follower.follow = false;
    }

    /// <summary>The player is down: a standing enemy stops where it is; a beaten one stays beaten.</summary>
    public void StopFollower(bool reviveEnabled, string mechanicId)
    {
        if (fsm != null && fsm.GetCurrentState() == CharacterState.die) return;
        StopFollower();
    }
}
