using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Rendering;

/// <summary>Shading a model that stays unmerged: each part gets its own shaded mesh, the shared shapes stay clean.</summary>
public sealed class AmbientBakeTests
{
    private static readonly Material Grey = new("grey", new Color(0.5f, 0.5f, 0.5f));

    [Fact]
    public void A_shaded_model_darkens_towards_its_foot_tall_walls_less_without_touching_the_shared_cube()
    {
        using var g = TestGame.Run(s =>
        {
            // A tall box on a squat one, moved and turned in the world: the shade is of the model's own shape.
            var model = s.Create("Trolley");
            model.Transform.LocalPosition = new Vector3(40, 3, -7);
            model.Transform.LocalEulerAngles = new Vector3(0, 70, 0);
            Box(s, model, "Base", new(0, 0.25f, 0), new(2, 0.5f, 2));
            Box(s, model, "Tower", new(0, 1.2f, 0), new(0.5f, 1.4f, 0.5f));
            Box(s, model, "Wall", new(3, 3.5f, 0), new(0.3f, 7, 4));
            AmbientBake.Apply(model, ground: 0f);
        });

        Assert.Null(Primitives.Cube.Colors);
        var tower = g.Find("Tower").GetComponent<MeshRenderer>()!.Mesh!;
        Assert.NotSame(Primitives.Cube, tower);
        Assert.Equal(tower.Positions.Length, tower.Colors!.Length);
        // Side faces of the tower: the corners at its foot darker than those at its top.
        var sides = Enumerable.Range(0, tower.Positions.Length).Where(i => MathF.Abs(tower.Normals[i].Y) < 0.1f).ToList();
        var foot = sides.Where(i => tower.Positions[i].Y < 0).Max(i => tower.Colors[i].R);
        var top = sides.Where(i => tower.Positions[i].Y > 0).Min(i => tower.Colors[i].R);
        Assert.True(foot < top - 0.2f, $"foot {foot:0.00}, top {top:0.00}");
        // A tall wall, whose faces blend its foot's shade all the way up, has a lighter foot than the short tower.
        var wall = g.Find("Wall").GetComponent<MeshRenderer>()!.Mesh!;
        var wallFoot = Enumerable.Range(0, wall.Positions.Length).Where(i => MathF.Abs(wall.Normals[i].Y) < 0.1f && wall.Positions[i].Y < 0).Max(i => wall.Colors![i].R);
        Assert.InRange(wallFoot, foot + 0.1f, 0.99f);
        // Faces turned down are darker than faces turned up.
        var under = g.Find("Base").GetComponent<MeshRenderer>()!.Mesh!;
        var down = Enumerable.Range(0, under.Positions.Length).Where(i => under.Normals[i].Y < -0.9f).Max(i => under.Colors![i].R);
        var up = Enumerable.Range(0, under.Positions.Length).Where(i => under.Normals[i].Y > 0.9f).Max(i => under.Colors![i].R);
        Assert.True(down < up);
    }

    private static void Box(Scene s, GameObject parent, string name, Vector3 at, Vector3 size)
    {
        var o = s.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Material = Grey });
    }
}
