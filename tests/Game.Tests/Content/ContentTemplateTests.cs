/*
 * Checks the fruit templates and the level content, first as built and then as running copies. The
 * constructor makes a fruit catalogue, which LevelContent.Build takes in to wire up the level.
 * Structural tests search the built hierarchy for its components and links. The later ones set the
 * screen size, build the scene, instantiate the level and then measure where walls, label and
 * fruit pieces end up.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Physics;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using SliceAndBlend.Content.Scenes;
using YurnWorks;
using YurnWorks.Combos;
using YurnWorks.Environments;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks.Throwers;

namespace Game.Tests.Content;

public class ContentTemplateTests : GameFixture
{
    private readonly AllFruits catalogue;

    /// <summary>
    /// Built here and not in a field initialiser, because C# runs initialisers before the base
    /// constructor, so GameFixture's setup would not have run yet.
    /// </summary>
    public ContentTemplateTests() => catalogue = FruitCatalogue.Create();

    [Fact]
    public void EveryKindHasItsTemplateWithATaggedBodyAndHiddenTaggedPieces()
    {
        Assert.All(FruitLooks.All, look =>
        {
            var fruit = catalogue.GetFruit(look.Type);
            Assert.NotNull(fruit);
            Assert.Equal(Constants.SLICABLE_TAG, fruit.SceneObject.Tag);
            Assert.Same(fruit.SceneObject.GetComponent<Rigidbody>(), fruit.m_rigidbody);
            Assert.True(fruit.fullMeshCollider.Convex);
            // The whole fruit's collider sits on an object of its own, so it can be switched off
            // while the root and its body stay active.
            Assert.NotSame(fruit.SceneObject, fruit.fullMeshCollider.SceneObject);
            Assert.Equal(look.Juice, fruit.particleColor);
            Assert.NotEmpty(fruit.splashes.sprites);

            var pieces = fruit.piecesParent.SceneObject.GetComponentsInChildren<FruitPiece>(includeInactive: true);
            // Compares order as well as content: the list on the fruit must match the hierarchy
            // search. Inactive objects are included because pieces under an inactive parent would
            // otherwise be missed.
            Assert.Equal(pieces, fruit.pieces);
            Assert.All(pieces, piece =>
            {
                Assert.Equal(Constants.SLICABLE_PIECE_TAG, piece.SceneObject.Tag);
                Assert.Same(piece.SceneObject.GetComponent<Rigidbody>(), piece.m_rigidbody);
                Assert.Same(piece.SceneObject, piece.meshCollider.SceneObject);
                Assert.True(piece.meshCollider.Convex);
            });
        });
    }

    [Fact]
    public void CopiesOfAFruitShareItsMeshesInsteadOfCuttingAgain()
    {
        var template = catalogue.GetFruit(FruitType.Orange)!;
        var copies = new[] { SceneObject.Instantiate(template), SceneObject.Instantiate(template) };

        Assert.All(copies, copy =>
        {
            Assert.Same(template.fullMeshFilter.SharedMesh, copy.fullMeshFilter.SharedMesh);
            // Pairs the pieces in order and compares by reference, so a copy that cut its own
            // identical meshes would still fail.
            Assert.Equal(template.pieces.Select(p => p.meshFilter.SharedMesh), copy.pieces.Select(p => p.meshFilter.SharedMesh), ReferenceEqualityComparer.Instance);
        });
    }

    [Fact]
    public void TheLevelContentHoldsEveryPartWiredTogether()
    {
        var content = LevelContent.Build(catalogue).Root;
        // Finds the one component of a type and fails on none or on two, so each use below is also
        // a check of the count.
        T One<T>() where T : Component => Assert.Single(content.GetComponentsInChildren<T>(includeInactive: true));

        var slicer = One<Slicer>();
        Assert.Same(slicer, One<SlicerInputHandler>().slicer);
        Assert.NotNull(slicer.GetComponent<Rigidbody>());
        Assert.NotNull(slicer.trail);
        var thrower = One<Thrower>();
        Assert.Same(catalogue, thrower.allFruits);
        Assert.NotEmpty(thrower.throwPoints);
        Assert.True(One<YurnWorks.Trajectory.Trajectory>().spriteDistance > 0);
        // The result is dropped because the call itself asserts that there is exactly one.
        One<YurnWorks.TimeScaler.TimeScaler>();
        Assert.NotNull(One<ComboController>().comboStar.GetRootComponent<FruitPiece>());
        Assert.NotEmpty(content.GetComponentsInChildren<Despawner>());

        var board = One<BreakableWood>();
        Assert.NotSame(board.SceneObject, board.skinnedMeshRenderer.SceneObject);
        Assert.True(board.SceneObject.GetComponent<Collider>()!.IsTrigger);
        Assert.NotEmpty(board.skinnedMeshRenderer.SharedMesh!.BlendShapes);

        var blender = One<Blender>();
        Assert.Contains(blender.animator.Parameters, p => p.Name == Constants.BLENDER_ANIMATOR_TURN_PARAMETER);
        Assert.NotNull(blender.smootyRenderer.SharedMaterial!.GetTexture(Constants.BLENDER_SMOOTY_MAINTEXTURE));
        Assert.NotEmpty(blender.smootyRenderer.SharedMesh!.BlendShapes);
        Assert.NotNull(blender.levelEndCamera.GetComponent<Camera>());
        Assert.True(One<BlenderTrigger>().GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void EachWallIsATaggedBodyWhoseRightAxisPointsOutOfTheField()
    {
        var walls = LevelContent.Build(catalogue).Root.GetComponentInChildren<WallManager>()!;

        Assert.All(new[] { walls.leftWall, walls.rightWall, walls.topWall, walls.downWall }, wall =>
        {
            Assert.Contains(wall.SceneObject.Tag, new[] { Constants.WALL_TAG, Constants.WALL_BOTTOM_TAG });
            Assert.NotNull(wall.SceneObject.GetComponent<Rigidbody>());
            // Positions are taken from the world origin, so a positive dot product means the
            // wall's right axis points away from it: toward -X for a wall on the left, +Y for one
            // on top.
            Assert.True(Vector3.Dot(wall.Right, wall.Position) > 0, $"{wall.SceneObject.Name} faces out");
        });
        Assert.Equal(Constants.WALL_BOTTOM_TAG, walls.downWall.SceneObject.Tag);
    }

    /// <summary>
    /// The last case has a screen wider than the widest play aspect, so the walls stop at a play
    /// width of 540 instead of following the 1200.
    /// </summary>
    [Theory]
    [InlineData(540, null, 540)]
    [InlineData(720, null, 720)]
    [InlineData(1200, PlayField.WidestAspect, 540)]
    public void TheSideAndTopWallsMoveToTheScreensEdges(int screenWidth, float? widestAspect, int playWidth)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (screenWidth, 960);
        AppInfo.WidestPlayAspect = widestAspect;
        GameScene.Build();
        var walls = LevelContent.Build(catalogue).Instantiate().GetComponentInChildren<WallManager>()!;
        // Half the height seen at distance 10 with a half angle of 30 degrees, about 5.77. For 540
        // by 960 the right wall then belongs at 5.77 * 0.5625, about 3.25.
        var halfHeight = 10 * MathF.Tan(MathF.PI / 6);

        Assert.Equal(halfHeight * playWidth / 960, walls.rightWall.Position.X, 0.01f);
        Assert.Equal(-halfHeight * playWidth / 960, walls.leftWall.Position.X, 0.01f);
        Assert.Equal(halfHeight, walls.topWall.Position.Y, 0.01f);
    }

    [Fact]
    public void TheCountShowsOnThePlayFieldHighAboveTheBoardAndStaysOutOfTheBlendersCloseUp()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        GameScene.Build();
        var content = LevelContent.Build(catalogue).Instantiate();
        var label = content.GetComponentInChildren<BreakableWood>()!.targetText;
        var main = SceneObject.FindWithTag("MAINCamera")!.GetComponent<Camera>()!;
        var closeUp = content.GetComponentInChildren<Blender>()!.levelEndCamera.GetComponent<Camera>()!;

        // Visibility is decided by layer: the main camera must draw the label's layer and the
        // blender's close-up camera must leave it out.
        Assert.True(main.Draws(label.SceneObject.Layer));
        Assert.False(closeUp.Draws(label.SceneObject.Layer));
        var onScreen = main.WorldToScreenPoint(label.Transform.Position);
        Assert.InRange(onScreen.X, 0f, 540f);
        // Screen Y grows upward here, so the label has to be at least 200 pixels above the board
        // and 150 below the top edge, at 810 or less.
        Assert.InRange(onScreen.Y, main.WorldToScreenPoint(PlayField.Board).Y + 200f, 960f - 150f);
    }

    [Fact]
    public void ASlicedFruitsPiecesFallOntoTheBoardAndAreCounted()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        // The level is chosen before the content is built and instantiated, so the board has its
        // target from the start.
        UseLevel(Level(targetPieceCount: 30, fruits: FruitType.Apple));
        GameScene.Build();
        var content = LevelContent.Build(catalogue).Instantiate();
        var board = content.GetComponentInChildren<BreakableWood>()!;
        var apple = SceneObject.Instantiate(catalogue.GetFruit(FruitType.Apple)!);
        apple.Transform.Position = new Vector3(0.5f, 0, 0);
        // Gives the new objects a few steps to start up before the slice.
        RunSeconds(0.1f);

        apple.Slice();
        RunSeconds(3f);

        // Equality catches a piece counted twice as well as one that missed the board. On failure
        // the message lists where each piece is and whether it is active.
        Assert.True(apple.pieces.Count == board.currentPieceCount, string.Join(" ", apple.pieces.Select(p => $"{p.Transform.Position} {p.SceneObject.ActiveInHierarchy}")));
    }
}
