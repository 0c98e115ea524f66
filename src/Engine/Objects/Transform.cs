using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Position, rotation and scale in a parent's space. The axes: +X right, +Y up, +Z forward
/// (a left-handed frame; the renderer mirrors it for the graphics API).
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The backing field of parent, open to the world so a destroyed object is unlinked without the re-parenting rules.")]
    internal Transform? _parent;
    internal readonly List<Transform> children = new(2);

    // The world pose is read far more often than it changes (physics, triggers, drawing), so it
    // is kept and worked out again only after this transform or one above it moved. A dirty
    // transform's whole subtree is dirty, so marking stops at the first one already marked.
    private bool worldDirty = true;
    /// <summary>
    /// These three are valid only while worldDirty is false; read them after UpdateWorld.
    /// </summary>
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    /// <summary>
    /// Counts the moves of this transform or one above it: a world pose worked out from it
    /// (a collider's shape) holds while the count stands. A clean transform's parents are all
    /// clean, so a move above one that was read always reaches it.
    /// </summary>
    internal int poseVersion;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    private void MarkDirty()
    {
        poseVersion++;
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!worldDirty) return;
        // Row vectors apply the leftmost matrix first: scale, rotate, then move. With scale 2 and
        // position x = 5, a local x of 1 lands at 7; moving first would give 12.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            worldMatrix = local;
            worldRotation = _localRotation;
            worldScale = _localScale;
        }
        else
        {
            // Refreshing the parent first means a clean transform has only clean ancestors, which
            // is what lets MarkDirty stop early.
            _parent.UpdateWorld();
            worldMatrix = local * _parent.worldMatrix;
            // The right-hand quaternion acts first, so the local turn happens inside the parent's;
            // normalizing keeps rounding from building up down a deep chain.
            worldRotation = Quaternion.Normalize(_parent.worldRotation * _localRotation);
            // A per-axis product, which leaves out the skew that a rotated child under an unevenly
            // scaled parent gets in worldMatrix.
            worldScale = _localScale * _parent.worldScale;
        }
        worldDirty = false;
    }

    public Transform? parent => _parent;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int GetSiblingIndex() => _parent == null ? 0 : _parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.children.Remove(this);
        // The index counts positions after the removal: moving A to 2 in A, B, C gives B, C, A.
        // Clamping is what lets SetAsLastSibling pass int.MaxValue.
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // A cycle would leave root and the other parent walks looping forever, so it is refused
        // before anything changes.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot be parented under its own child");
        // The world pose has to be read while the old parent is still linked, since these getters
        // depend on it.
        var pos = position;
        var rot = rotation;
        var scale = lossyScale;
        // A transform sits either in its parent's children or in World's root list, so each branch
        // leaves one place and the matching branch below enters the other.
        if (_parent != null) _parent.children.Remove(this);
        else World.UnregisterRoot(gameObject);
        _parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else World.RegisterRoot(gameObject);
        worldDirty = false; // force the walk: the children's poses hang on the new parent
        MarkDirty();
        // When false, the local values stay as they are and the object moves into the new parent's
        // space, as Prefab wants for its authored poses.
        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local 0.5; a zero parent axis gives
            // 0 through Div.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // Comes last, with links and pose settled, because the new parent chain can switch the
        // object on or off.
        World.RefreshActivation(gameObject);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Local to world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    public Vector3 position
    {
        get
        {
            // A root's local pose is its world pose, so this skips the matrix work and leaves
            // worldDirty as it is.
            if (_parent == null) return _localPosition;
            UpdateWorld();
            return worldMatrix.Translation;
        }
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            UpdateWorld();
            return worldRotation;
        }
        // Cancels the parent's turn in advance: UpdateWorld multiplies by the parent's rotation,
        // which brings back the given value.
        set => localRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>Euler angles in degrees, applied Z, then X, then Y.</summary>
    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            if (_parent == null) return _localScale;
            UpdateWorld();
            return worldScale;
        }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Recursion undoes the outermost ancestor first, then each level removes position,
        // rotation and scale, the reverse of UpdateWorld. With position x = 5 and scale 2, world 7
        // gives 1; a flattened axis gives 0, where a matrix inverse would not exist.
        var local = _parent == null ? p : _parent.InverseTransformPoint(p);
        var unrotated = Vector3.Transform(local - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Div(unrotated.X, localScale.X), Div(unrotated.Y, localScale.Y), Div(unrotated.Z, localScale.Z));
    }

    /// <summary>
    /// Only rotation applies, so the length of d is kept whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>
    /// The delta is in world axes, whereas Rotate below turns about the object's own axes because
    /// its new rotation is multiplied on the right.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Normalize(localRotation * MathUtil.Euler(eulerDegrees));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target at the object's own position gives no direction to normalize, so the rotation
        // is left alone.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child in sibling order wins when names repeat, and inactive children are
            // matched as well.
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }
}
