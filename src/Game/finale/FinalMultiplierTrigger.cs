/*
 * Sets up one floor tile in one of two roles. Setup makes a numbered tile with an active trigger,
 * and SetupAsInactive makes a plain one with the trigger off; both place the tile along local Z in
 * steps of its length. When something enters an active trigger, the tile passes its
 * multiplierValue to the FinalMultipliersManager among its parents.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A floor tile of the finale's row: a numbered multiplier tile that records itself when the
/// boss touches it, or an inert floor tile under the final walls.
/// </summary>
public sealed class FinalMultiplierTrigger : Behaviour
{
    public int multiplierValue;
    public Transform? cubeTrans;
    public GameObject? barriera;
    public GameObject? laterali;
    public TextMesh? text;
    public MeshRenderer? mesh;
    public GameObject? borderL, borderR;

    public void Setup(int value, bool isLast, float multiplierLenght, Color color)
    {
        multiplierValue = value;
        SetLength(multiplierLenght);
        // Values count from 1, so tile 1 sits at the row's origin; with length 4, tile 3 starts at
        // 8.
        transform.localPosition = new Vector3(0f, 0f, (value - 1) * multiplierLenght);
        transform.localRotation = Quaternion.Identity;
        if (text != null)
        {
            text.text = "X" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.enabled = true;
        }
        mesh?.material?.SetColor("_Color", color);
        barriera?.SetActive(isLast);
        laterali?.SetActive(true);
        borderL?.SetActive(false);
        borderR?.SetActive(false);
        // Comes after SetLength because the trigger takes its size from the cube's scale.
        SetTrigger(true);
    }

    /// <summary>A plain stretch of track under the walls: it never records anything.</summary>
    public void SetupAsInactive(float position, float multiplierLength, List<Material> pathMaterials)
    {
        // Needs at least two materials: index 0 for the floor, index 1 for the borders.
        SetBorderMaterial(borderL, pathMaterials[1]);
        SetBorderMaterial(borderR, pathMaterials[1]);
        if (mesh != null) mesh.material = pathMaterials[0];
        SetLength(multiplierLength);
        SetTrigger(false);
        barriera?.SetActive(false);
        laterali?.SetActive(false);
        if (text != null) text.enabled = false;
        // Counts from 0, unlike the value in Setup: position 3 with length 4 lands at 12.
        transform.localPosition = new Vector3(0f, 0f, position * multiplierLength);
        transform.localRotation = Quaternion.Identity;
    }

    private void SetLength(float length)
    {
        if (cubeTrans == null) return;
        var s = cubeTrans.localScale;
        cubeTrans.localScale = new Vector3(s.X, s.Y, length);
    }

    /// <summary>
    /// Also switches the border on, which Setup turns off for numbered tiles.
    /// </summary>
    private static void SetBorderMaterial(GameObject? border, Material material)
    {
        if (border == null) return;
        border.SetActive(true);
        var r = border.GetComponent<MeshRenderer>();
        if (r != null) r.material = material;
    }

    /// <summary>The trigger spans the tile, whatever its length.</summary>
    private void SetTrigger(bool on)
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return;
        // Falls back to a length of 1 when there is no cube to measure.
        float length = cubeTrans?.localScale.Z ?? 1f;
        // Centred half a length forward, so the box runs from the tile's origin to its far end:
        // length 4 covers 0 to 4.
        box.center = new Vector3(box.center.X, box.center.Y, length * 0.5f);
        box.size = new Vector3(box.size.X, box.size.Y, length);
        box.enabled = on;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Without a manager above it, the touch has no effect.
        GetComponentInParent<FinalMultipliersManager>()?.UpdateLastMultiplierValue(multiplierValue);
    }
}
