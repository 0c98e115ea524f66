using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.Parts;

namespace BrawlerRun.Game;

/// <summary>
/// The muscles that swell as the brawler levels up, in skin, each at its fully grown size (the
/// muscle scaler shrinks them at start). The order is the scaler's: 0 and 1 the pecs (they
/// grow forward), 2 and 3 the biceps (they grow all round), the rest grow in height and depth.
/// The spine piece is a broad back that starts hidden inside the torso and widens it into a V.
/// </summary>
internal static class MuscleBuilder
{
    public static (MeshRenderer[] muscles, Transform spine) Build(CharacterBody body)
    {
        var skin = body.paints.skin;
        var muscles = new List<MeshRenderer>(16);
        MeshRenderer On(string bone, Mesh mesh, Vector3 at, Vector3 scale, Quaternion? rotation = null)
        {
            var part = Part(body.Bone(bone), mesh, skin, at, rotation, scale);
            body.attachments.Add(part.transform);
            muscles.Add(part);
            return part;
        }

        var pec = MeshFactory.RoundedBox(new Vector3(0.26f, 0.2f, 0.12f), 0.055f);
        On(HumanoidRig.chest, pec, new Vector3(-0.13f, 0.1f, 0.235f), Vector3.One, Euler(0f, -8f, 4f));
        On(HumanoidRig.chest, pec, new Vector3(0.13f, 0.1f, 0.235f), Vector3.One, Euler(0f, 8f, -4f));
        var bicep = MeshFactory.Sphere(0.1f, 14);
        On(HumanoidRig.upperArmL, bicep, new Vector3(0f, -0.15f, 0.06f), new Vector3(1f, 1.4f, 1.05f));
        On(HumanoidRig.upperArmR, bicep, new Vector3(0f, -0.15f, 0.06f), new Vector3(1f, 1.4f, 1.05f));
        var deltoid = MeshFactory.Sphere(0.15f, 14);
        On(HumanoidRig.upperArmL, deltoid, new Vector3(-0.02f, 0.01f, 0f), new Vector3(1f, 1f, 1.05f));
        On(HumanoidRig.upperArmR, deltoid, new Vector3(0.02f, 0.01f, 0f), new Vector3(1f, 1f, 1.05f));
        On(HumanoidRig.chest, MeshFactory.RoundedBox(new Vector3(0.44f, 0.16f, 0.22f), 0.07f), new Vector3(0f, 0.33f, -0.04f), Vector3.One);
        On(HumanoidRig.spine, MeshFactory.RoundedBox(new Vector3(0.3f, 0.28f, 0.08f), 0.035f), new Vector3(0f, 0.14f, 0.24f), Vector3.One);
        var forearm = MeshFactory.Sphere(0.095f, 12);
        On(HumanoidRig.lowerArmL, forearm, new Vector3(0f, -0.07f, 0.02f), new Vector3(1f, 1.5f, 1f));
        On(HumanoidRig.lowerArmR, forearm, new Vector3(0f, -0.07f, 0.02f), new Vector3(1f, 1.5f, 1f));
        var quad = MeshFactory.Sphere(0.14f, 14);
        On(HumanoidRig.upperLegL, quad, new Vector3(0f, -0.17f, 0.05f), new Vector3(1f, 1.55f, 1f));
        On(HumanoidRig.upperLegR, quad, new Vector3(0f, -0.17f, 0.05f), new Vector3(1f, 1.55f, 1f));
        var calf = MeshFactory.Sphere(0.11f, 12);
        On(HumanoidRig.lowerLegL, calf, new Vector3(0f, -0.13f, -0.05f), new Vector3(1f, 1.5f, 1f));
        On(HumanoidRig.lowerLegR, calf, new Vector3(0f, -0.13f, -0.05f), new Vector3(1f, 1.5f, 1f));

        var back = Part(body.Bone(HumanoidRig.spine), MeshFactory.RoundedBox(new Vector3(0.6f, 0.44f, 0.46f), 0.18f), skin, new Vector3(0f, 0.36f, -0.02f),
            scale: new Vector3(1.38f, 1.08f, 1.18f));
        body.attachments.Add(back.transform);
        return (muscles.ToArray(), back.transform);
    }
}
