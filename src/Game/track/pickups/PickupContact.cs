using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Checks shared by everything the character picks up or runs through.</summary>
public static class PickupContact
{
    private static readonly List<Collider> colliders = new(8);

    /// <summary>
    /// The player whose box touched: only the character's own boxes take pickups, so a swinging
    /// hazard passing through a gate never spends it.
    /// </summary>
    public static PlayerController? PlayerOf(Transform hitbox) => hitbox.GetComponentInParent<PlayerController>();

    /// <summary>
    /// The character whose body box this is. The character carries several boxes; a trigger
    /// that must answer once per pass listens to its body alone.
    /// </summary>
    public static PlayerMovementController? MovementOfBody(Collider other) =>
        other.GetComponent<PlayerHurtbox>() != null ? other.GetComponentInParent<PlayerMovementController>() : null;

    /// <summary>
    /// Still there to be taken: two of the character's boxes can report the same item in one
    /// physics step, and only the first may take it.
    /// </summary>
    public static bool Available(Component item)
    {
        if (!item.gameObject.activeInHierarchy) return false;
        var own = item.GetComponent<Collider>();
        return own == null || own.enabled;
    }

    /// <summary>A gate stands in a row under one parent: taking it shuts every gate of the row.</summary>
    public static void SwitchOffRow(Component gate)
    {
        var row = gate.transform.parent;
        if (row == null)
        {
            SwitchOffOwn(gate);
            return;
        }
        colliders.Clear();
        row.gameObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.enabled = false;
        colliders.Clear();
    }

    public static void SwitchOffOwn(Component item)
    {
        var own = item.GetComponent<Collider>();
        if (own != null) own.enabled = false;
    }

    /// <summary>Removes the item from view but keeps the object, so its scheduled calls still run.</summary>
    public static void HideLook(Component item)
    {
        var t = item.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
    }
}
