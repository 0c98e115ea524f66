/*
 * Walks the object tree depth first, with an explicit stack in place of recursion, and collects
 * components into one list per type. Gather empties the lists and pushes the roots, then Visit
 * handles one node at a time and pushes its children. The results stand until the next Gather.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// One walk over the object tree per frame collecting what there is to draw. Inactive
/// objects are skipped with everything under them; every list is reused.
/// </summary>
internal sealed class SceneGatherer
{
    public readonly List<MeshRenderer> meshes = new(1024);
    public readonly List<TextMesh> texts = new(128);
    public readonly List<SpriteRenderer> sprites = new(128);
    public readonly List<ScreenText> screenTexts = new(32);
    public readonly List<BlobShadow> shadows = new(256);
    private readonly List<Light> lights = new(4);
    private readonly List<Backdrop> backdrops = new(4);
    private readonly Stack<Transform> pending = new(256);

    public Light? light => lights.Count > 0 ? lights[0] : null;

    public Backdrop? backdrop => backdrops.Count > 0 ? backdrops[0] : null;

    public void Gather()
    {
        Clear();
        var roots = GameLoop.Roots;
        // Pushed last to first because a stack reverses: roots A, B, C go on as C, B, A and come
        // off as A, B, C.
        for (int i = roots.Count - 1; i >= 0; i--) pending.Push(roots[i].transform);
        while (pending.Count > 0) Visit(pending.Pop());
    }

    private void Visit(Transform node)
    {
        var go = node.gameObject;
        // Returning before the children are pushed drops the whole subtree. Checking activeSelf is
        // enough, since a node below a root is reached only through parents that passed.
        if (!go.activeSelf || go.isDestroyed) return;
        go.GetComponents(meshes);
        go.GetComponents(texts);
        go.GetComponents(sprites);
        go.GetComponents(screenTexts);
        go.GetComponents(shadows);
        go.GetComponents(lights);
        go.GetComponents(backdrops);
        // Reversed like the roots, so child 0 and everything under it is visited before child 1.
        for (int i = node.childCount - 1; i >= 0; i--) pending.Push(node.GetChild(i));
    }

    private void Clear()
    {
        meshes.Clear();
        texts.Clear();
        sprites.Clear();
        screenTexts.Clear();
        shadows.Clear();
        lights.Clear();
        backdrops.Clear();
        pending.Clear();
    }
}
