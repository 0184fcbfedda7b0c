/*
 * Checks how animation files turn into clips and controllers, both with the game's real files and
 * with short YAML texts written in the tests. Either way the text goes through BakedYaml.ToJson
 * and then AnimationLibrary.Read, which takes pairs of file name and JSON. The real files are
 * checked for the events they raise and played on a test rig; the short texts check error messages
 * and sprite lookup.
 */
namespace Pipguard.Engine.Tests.Animation;

public sealed class AnimationLibraryTests
{
    private static AnimationLibrary ReadContent()
    {
        var folder = BakedYaml.ContentFolder("anim");
        // The query is lazy, so the files are read only when Read walks it. The name drops the
        // extension but keeps the folder, and the path given to ToJson is that of the file on
        // disk.
        var files = Directory
            .GetFiles(folder, "*.yaml")
            .Select(f => ("anim/" + Path.GetFileNameWithoutExtension(f), BakedYaml.ToJson(File.ReadAllText(f), f)));
        return AnimationLibrary.Read(files);
    }

    [Fact]
    public void The_game_files_give_every_family_its_controller_with_the_events_game_code_listens_for()
    {
        var library = ReadContent();

        // Lists the events in clip order. Single throws when the state is missing or defined
        // twice, and the exact list comparison below also fails on an extra event.
        string[] Events(string controller, string state) =>
            [.. library.Controller(controller)!.States.Single(s => s.Name == state).Clip.Events.Select(e => e.Name)];

        Assert.Equal(["Fire"], Events("fruit", "attack"));
        Assert.Equal(["Fire"], Events("fruit", "super"));
        Assert.Equal(["End"], Events("fruit", "death"));
        Assert.Equal(["Attack"], Events("monster", "attack"));
        Assert.Equal(["Attack"], Events("flyer", "attack"));
        Assert.Equal(["End"], Events("flyer", "die"));
        Assert.Equal(["Skill"], Events("boss", "skill"));
        Assert.Equal(["End"], Events("boss", "die"));
        Assert.True(library.Clip("fruit/idle")!.Loop);
        Assert.NotNull(library.Clip("prop/grape_orbit"));
    }

    [Fact]
    public void A_fruit_runs_its_controller_through_attack_and_death()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var library = ReadContent();
        var fruit = new GameObject("fruit");
        RigBuilder.Build(fruit, AnimTestKit.Fruit());
        var events = fruit.AddComponent<EventRecorder>();
        var animator = fruit.AddComponent<Animator>();
        animator.Controller = library.Controller("fruit");
        AnimTestKit.Run(world, 0.5f);

        animator.SetTrigger("Attack");
        AnimTestKit.Run(world, 0.1f);
        Assert.True(animator.CurrentState.IsTag("attack"));
        // With the 0.1 s before, the attack has had 0.7 s to play, raise its event and fall back
        // to idle without further input.
        AnimTestKit.Run(world, 0.6f);
        Assert.Equal("idle", animator.CurrentState.Name);
        // Death and a new attack are asked for together and death must win. The single Fire
        // checked below is the first attack's, so a second one would show that the dead fruit
        // struck again.
        animator.SetBool("Dead", true);
        animator.SetTrigger("Attack");
        AnimTestKit.Run(world, 0.6f);

        Assert.Equal(["Fire"], events.Heard);
        Assert.Equal("death", animator.CurrentState.Name);
        // The death clip must have faded the body out by now; the comparison is to three decimals.
        Assert.Equal(0f, fruit.Transform.FindDeep("body")!.GetComponent<SpriteRenderer>()!.Alpha, 3);
        Assert.Empty(world.TakeExceptions());
    }

    [Theory]
    [InlineData("clips:\n  a:\n    lenght: 1\n", "anim/bad.yaml:3", "lenght")]
    [InlineData("clips:\n  a:\n    tracks:\n      body:\n        wobble: [[0, 1]]\n", "anim/bad.yaml:5", "wobble")]
    [InlineData(
        "clips:\n  a:\n    tracks:\n      body:\n        rotation: [[0, 1, wiggly]]\n",
        "anim/bad.yaml:5",
        "wiggly"
    )]
    [InlineData("clips:\n  a:\n    tracks:\n      body:\n        position: [[0, 1]]\n", "anim/bad.yaml:5", "2 value")]
    [InlineData("controller:\n  states:\n    idle: { clip: missing }\n", "anim/bad.yaml:3", "missing")]
    [InlineData(
        "clips:\n  a: { length: 1 }\ncontroller:\n  states:\n    idle: { clip: a, then: gone }\n",
        "anim/bad.yaml:4",
        "gone"
    )]
    [InlineData(
        "clips:\n  a: { length: 1 }\ncontroller:\n  states:\n    idle:\n      clip: a\n      transitions: [{ to: idle, when: [Ghost] }]\n",
        "anim/bad.yaml:4",
        "Ghost"
    )]
    public void Broken_files_are_refused_with_file_and_line(string yaml, string where, string cause)
    {
        // The conversion stands outside the Throws check, so these texts must be valid YAML; it is
        // Read that has to refuse them.
        var json = BakedYaml.ToJson(yaml, "anim/bad.yaml");

        var e = Assert.Throws<AnimationDataException>(() => AnimationLibrary.Read([("anim/bad", json)]));

        Assert.StartsWith(where + ":", e.Message);
        Assert.Contains(cause, e.Message);
    }

    [Fact]
    public void Sprite_keys_name_sprites_the_lookup_knows()
    {
        var blink = AnimTestKit.Sprite("fruit/face_blink");
        const string yaml =
            "clips:\n  blink:\n    tracks:\n      face:\n        sprite: [[0, fruit/face_blink], [0.1, \"\"]]\n";
        var json = BakedYaml.ToJson(yaml, "anim/blink.yaml");

        var library = AnimationLibrary.Read([("anim/blink", json)], n => n == blink.Name ? blink : null);
        // A clip is found by its file's name without the folder, then its own name, so clip blink
        // of anim/blink is blink/blink.
        var track = library.Clip("blink/blink")!.Tracks[0];

        // Sprites hold from key to key: at 0.05 s the key at 0 s still counts, while 0.2 s lies
        // past the last key at 0.1 s and gives null.
        Assert.Same(blink, track.SpriteAt(0.05f));
        Assert.Null(track.SpriteAt(0.2f));
    }
}
