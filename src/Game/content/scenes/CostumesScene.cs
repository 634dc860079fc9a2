using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A look at the costume items: seven heroes in a row on a lit floor, each wearing one item of every
/// category. "Costumes" shows items 0 to 6, "Costumes2" items 7 and up. Start it with <c>--scene costumes</c>.
/// </summary>
public static class CostumesScene
{
    public const string Name = "Costumes";
    public const string SecondName = "Costumes2";
    private const int PerRow = 7;

    public static void Build(Scene scene) => Build(scene, 0);

    public static void BuildSecond(Scene scene) => Build(scene, PerRow);

    private static void Build(Scene scene, int first)
    {
        _ = scene;
        StageKit.Sky(new Color(0.45f, 0.58f, 0.78f), new Color(0.86f, 0.84f, 0.80f), new Color(0.48f, 0.50f, 0.56f));
        StageKit.MainCamera(new Vector3(0f, 1.25f, 6.2f), new Vector3(0f, 1.0f, 0f), 40f);
        StageKit.KeyLight(new Vector3(38f, 160f, 0f), new Color(1f, 0.93f, 0.82f), 1.15f);
        StageKit.Piece("Floor", MeshBuilder.Plane(40f, 40f, 4),
            new Material("Floor", new Color(0.4f, 0.39f, 0.37f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.3f, 0.3f) }, Vector3.Zero);

        for (int k = 0; k < PerRow; k++)
        {
            CharacterParts hero = CharacterModel.Build("Hero " + k, CharacterLook.Hero);
            hero.Root.Transform.Position = new Vector3((k - 3) * -0.95f, 0f, 0f);
            Animator animator = hero.Root.AddComponent<Animator>();
            animator.Controller = HumanoidClips.LocomotionController();
            CostumeSet set = CostumeModels.Dress(hero);
            foreach (CostumeCategory category in CostumeCategory.All)
            {
                List<SceneObject> items = set.Of(category);
                int i = first + k;
                if (i >= items.Count)
                {
                    i %= items.Count;
                }
                items[i].SetActive(true);
            }
        }
    }
}
