/*
 * Copies the settings of one component onto another by reflection and by a compiled copier, and
 * requires the same outcome. Holder has a field for each shape a setting can take, Fill gives
 * those fields values, and Tree supplies the map from originals to their copies. References found
 * in the map must turn into the copy, while others must stay as they are. Since two copiers could
 * share a mistake, the filled case also checks chosen results directly. The last test goes through
 * the ordinary Copy entry often enough to pass the count that starts compiling.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Core;

/// <summary>The compiled copier of a type against the reflective copy it stands in for.</summary>
public sealed class SettingCopyTests : IDisposable
{
    private readonly World mWorld = new() { ExceptionPolicy = ExceptionPolicy.Collect };

    public void Dispose()
    {
        Assert.Empty(mWorld.TakeExceptions());
        mWorld.Dispose();
    }

    private class Row
    {
        [Setting]
        public GameObject? Target;

        [Setting]
        public int Amount;

        /// <summary>
        /// Lets rows nest, so a mapped reference can sit several objects deep.
        /// </summary>
        [Setting]
        public Row? Next;
    }

    /// <summary>
    /// Stored in fields and lists declared as Row, so a copier that trusted the declared type would
    /// lose Marks.
    /// </summary>
    private sealed class WideRow : Row
    {
        [Setting]
        public List<GameObject?> Marks = [];
    }

    /// <summary>An object without settings: copies share it.</summary>
    private sealed class Look
    {
        public int Shade;
    }

    /// <summary>Not generic, so copies share it as they share any object without settings.</summary>
    private sealed class Counts : List<int>;

    /// <summary>
    /// Generic, unlike Counts, so it is copied and its elements go through the map.
    /// </summary>
    private sealed class Numbers<T> : List<T>;

    private class Base : Component
    {
        [Setting]
        public int Level;

        [Setting]
        public GameObject? Home;
    }

    /// <summary>
    /// Shares only Base with the source it is copied from, so Own must be left untouched.
    /// </summary>
    private sealed class Sibling : Base
    {
        [Setting]
        public int Own;
    }

    private sealed class Holder : Base
    {
        [Setting]
        public float Speed;

        [Setting]
        public string? Label;

        [Setting]
        public Vector3 At;

        [Setting]
        public int? Maybe;

        [Setting]
        public GameObject? Inside;

        [Setting]
        public GameObject? Outside;

        [Setting]
        public Transform? Part;

        /// <summary>
        /// Declared as a wide base type but filled with a Probe, so the value must be looked up by
        /// identity, whatever its type.
        /// </summary>
        [Setting]
        public EngineObject? Anything;

        [Setting]
        public int[]? Ints;

        [Setting]
        public GameObject?[]? Objects;

        [Setting]
        public Component?[]? Parts;

        [Setting]
        public int[][]? Jagged;

        [Setting]
        public Row?[]? Rows;

        [Setting]
        public List<int>? IntList;

        [Setting]
        public List<GameObject?>? ObjectList;

        [Setting]
        public List<Row?>? RowList;

        [Setting]
        public List<List<GameObject?>>? Nested;

        [Setting]
        public Numbers<GameObject?>? Custom;

        [Setting]
        public Counts? SharedCounts;

        [Setting]
        public object? Boxed;

        [Setting]
        public object? Loose;

        [Setting]
        public IList<int>? Viewed;

        [Setting]
        public Row? Single;

        [Setting]
        public Look? Shared;
    }

    /// <summary>
    /// Inside and Probe have copies in the map. Outside is left out on purpose: references to it
    /// must come through unchanged.
    /// </summary>
    private sealed class Tree
    {
        public readonly CloneMap Map = new();
        public readonly GameObject Inside = GameObject.NewTemplate("inside");
        public readonly GameObject InsideCopy = GameObject.NewTemplate("inside copy");
        public readonly GameObject Outside = GameObject.NewTemplate("outside");
        public readonly Probe Probe = new();
        public readonly Probe ProbeCopy = new();

        public Tree()
        {
            Map.Add(Inside, InsideCopy);
            Map.Add(Inside.Transform, InsideCopy.Transform);
            Map.Add(Probe, ProbeCopy);
        }
    }

    /// <summary>
    /// "nulls" has no case in Fill, so the holder keeps its defaults: null references and zero
    /// numbers.
    /// </summary>
    public static TheoryData<string> Fillings => ["filled", "empty", "nulls"];

    [Theory]
    [MemberData(nameof(Fillings))]
    public void The_compiled_copy_matches_the_reflective_one(string filling)
    {
        var tree = new Tree();
        var source = Fill(filling, tree);

        // Each copier gets its own new target, so neither can pass on values that the other wrote.
        var expected = new Holder();
        SettingFields.CopyByReflection(source, expected, tree.Map);
        var actual = new Holder();
        SettingFields.CopyCompiled(source, actual, tree.Map);
        SettingsAlike.Check(source, expected, actual);
        // The checks below read values that only the filled holder has; the other cases would fail
        // on null.
        if (filling != "filled")
            return;

        // Both could agree and still be wrong: the points that matter, seen on the compiled copy alone.
        Assert.Same(tree.InsideCopy, actual.Inside);
        Assert.Same(tree.Outside, actual.Outside);
        Assert.Same(tree.InsideCopy.Transform, actual.Part);
        Assert.Same(tree.ProbeCopy, actual.Anything);
        // The field is declared as an array of Component, but the copy must keep the source
        // array's own element type.
        Assert.IsType<Probe[]>(actual.Parts);
        Assert.Same(tree.ProbeCopy, actual.Parts![0]);
        // Reaches the mapped object through an array, a row and the row nested in it.
        Assert.Same(tree.InsideCopy, actual.Rows![0]!.Next!.Target);
        Assert.Same(tree.InsideCopy, Assert.IsType<List<GameObject?>>(actual.Loose)[0]);
        Assert.Same(tree.InsideCopy, Assert.IsType<WideRow>(actual.Single).Marks[0]);
        Assert.Same(tree.InsideCopy, actual.Custom![0]);
        // The same list object, not an equal one, is expected here.
        Assert.Same(source.SharedCounts, actual.SharedCounts);
    }

    private static Holder Fill(string filling, Tree tree)
    {
        var h = new Holder();
        switch (filling)
        {
            case "filled":
                h.Level = 3;
                h.Home = tree.Inside;
                // NaN is not equal to itself under ==, so this value also tests that the
                // comparison of the results can cope with it.
                h.Speed = float.NaN;
                h.Label = "bolt";
                h.At = new Vector3(1, 2, 3);
                h.Maybe = 7;
                h.Inside = tree.Inside;
                h.Outside = tree.Outside;
                h.Part = tree.Inside.Transform;
                h.Anything = tree.Probe;
                h.Ints = [1, 2, 3];
                h.Objects = [tree.Inside, null, tree.Outside];
                // The type is spelled out because a bare collection expression would create an
                // array of the declared Component type.
                h.Parts = new Probe[] { tree.Probe };
                h.Jagged =
                [
                    [1],
                    [2, 3],
                ];
                h.Rows =
                [
                    new Row
                    {
                        Target = tree.Outside,
                        Amount = 2,
                        Next = new Row { Target = tree.Inside },
                    },
                    null,
                ];
                h.IntList = [4, 5];
                h.ObjectList = [tree.Outside, tree.Inside];
                h.RowList = [new WideRow { Target = tree.Inside, Marks = [tree.Inside, null] }];
                h.Nested =
                [
                    [tree.Inside],
                    [],
                ];
                h.Custom = [tree.Inside];
                h.SharedCounts = [9];
                h.Boxed = 12;
                h.Loose = new List<GameObject?> { tree.Inside };
                // An array seen as a list has a fixed size: a copy that made another array and
                // then called Add on it would throw.
                h.Viewed = new[] { 6, 7 };
                h.Single = new WideRow { Marks = [tree.Inside] };
                h.Shared = new Look { Shade = 1 };
                break;
            case "empty":
                h.Ints = [];
                h.Objects = [];
                h.Parts = [];
                h.Jagged = [];
                h.Rows = [];
                h.IntList = [];
                h.ObjectList = [];
                h.RowList = [];
                h.Nested = [];
                h.Custom = [];
                // A list of plain numbers in an object field, where the filled case has a list of
                // references, so the copier meets a different run-time type.
                h.Loose = new List<int>();
                h.Single = new Row();
                break;
        }
        return h;
    }

    [Fact]
    public void A_copy_onto_another_kind_of_the_same_base_writes_the_base_fields_both_ways()
    {
        var tree = new Tree();
        var source = new Base { Level = 4, Home = tree.Inside };
        var expected = new Sibling { Own = 1 };
        SettingFields.CopyByReflection(source, expected, tree.Map);
        var actual = new Sibling { Own = 1 };
        SettingFields.CopyCompiled(source, actual, tree.Map);
        // Level 4 comes from the source, while Own keeps the 1 set before the copy, as Base has no
        // such field.
        Assert.Equal((4, 1), (actual.Level, actual.Own));
        Assert.Same(tree.InsideCopy, actual.Home);
        SettingsAlike.Check(source, expected, actual);
    }

    [Fact]
    public void Copies_past_the_count_that_compiles_a_copier_keep_matching()
    {
        var tree = new Tree();
        var source = Fill("filled", tree);
        var expected = new Holder();
        // Made once by reflection and then used as the yardstick for every pass of the loop.
        SettingFields.CopyByReflection(source, expected, tree.Map);
        // The copier is built off this thread, so the later copies may come from either; each must be alike.
        for (var i = 0; i < SettingFields.CopiesBeforeCompiling + 64; i++)
        {
            // A new target for each pass, since values left from an earlier copy would hide a
            // field that was not written.
            var actual = new Holder();
            SettingFields.Copy(source, actual, tree.Map);
            SettingsAlike.Check(source, expected, actual);
        }
    }
}
