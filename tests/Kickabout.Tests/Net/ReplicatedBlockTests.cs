/*
 * Pins how a behaviour's networked properties are laid out in a block of int words, and which
 * declarations are refused. Small nested behaviours, a sound base and derived pair and others that
 * each break one rule, are handed by type to BlockLayout.For, which needs no runner or spawned
 * object. The text tests work on raw words through TextWords: the first word holds the count of
 * characters and the words after it hold one character each.
 */
using System.Numerics;
using Kickabout.Game.Simulation;
using Kickabout.Net.Objects;
using Kickabout.Net.State;
using Kickabout.Net.Timing;

namespace Kickabout.Tests.Net;

public sealed class ReplicatedBlockTests
{
    private class Base : NetworkBehaviour
    {
        [Networked(Slot = 0)] public int First { get => GetInt(); set => SetInt(value); }
    }

    // Declared out of slot order: the slots decide.
    private sealed class Derived : Base
    {
        [Networked(Slot = 3)] public TickTimer Life { get => GetTimer(); set => SetTimer(value); }
        [Networked(Slot = 0)] public Vector3 Where { get => GetVector(); set => SetVector(value); }
        [Networked(Slot = 2)] public float Speed { get => GetFloat(); set => SetFloat(value); }
        [Networked(Slot = 1)] public Quaternion Turn { get => GetRotation(); set => SetRotation(value); }
        public int NotReplicated { get; set; }
    }

    private sealed class WrongAccessor : NetworkBehaviour
    {
        /// <summary>
        /// The slot takes its kind from the bool type, while both accessors treat it as an int.
        /// </summary>
        [Networked(Slot = 0)] public bool Flag { get => GetInt() != 0; set => SetInt(value ? 1 : 0); }
    }

    private sealed class Unsupported : NetworkBehaviour
    {
        /// <summary>
        /// The accessors do nothing because the type long alone has to be enough for the refusal.
        /// </summary>
        [Networked(Slot = 0)] public long Big { get => 0; set { } }
    }

    private sealed class NoSlot : NetworkBehaviour
    {
        [Networked] public int Value { get => GetInt(); set => SetInt(value); }
    }

    private sealed class SlotTwice : NetworkBehaviour
    {
        [Networked(Slot = 0)] public int One { get => GetInt(); set => SetInt(value); }
        [Networked(Slot = 0)] public int Other { get => GetInt(); set => SetInt(value); }
    }

    private sealed class SlotGap : NetworkBehaviour
    {
        [Networked(Slot = 0)] public int One { get => GetInt(); set => SetInt(value); }
        /// <summary>
        /// In second place the layout expects slot 1 and finds 2, hence "slot 2 should be 1" in the
        /// expected message.
        /// </summary>
        [Networked(Slot = 2)] public int Three { get => GetInt(); set => SetInt(value); }
    }

    private sealed class MissingNotice : NetworkBehaviour
    {
        [Networked(Slot = 0, OnChanged = "Nowhere")] public int Value { get => GetInt(); set => SetInt(value); }
    }

    [Fact]
    public void The_footballers_block_is_the_one_the_network_layers_readme_gives_slot_by_slot()
    {
        var layout = BlockLayout.For(typeof(Ctrl_Player));
        // The index becomes the row's slot number, so a property that changes place, name, kind,
        // size or offset breaks the comparison with the table.
        var real = layout.Slots.Select((s, i) => new WireRow(i, s.Name, s.Kind.ToString().ToLowerInvariant(), s.Words, s.Offset));
        Assert.Equal(WireTable.Footballer(), real);
        Assert.Equal(64, layout.WordCount);
    }

    [Fact]
    public void A_derived_behaviour_lays_out_its_base_first_then_its_own_by_slot_and_sizes_each_kind()
    {
        var layout = BlockLayout.For(typeof(Derived));
        // First takes word 0, the vector words 1 to 3, the rotation 4 to 7, the float 8 and the
        // timer 9, ten in all. Both classes number their slots from 0, and NotReplicated takes no
        // room because it lacks the attribute.
        Assert.Equal([("First", 0), ("Where", 1), ("Turn", 4), ("Speed", 8), ("Life", 9)], layout.Slots.Select(s => (s.Name, s.Offset)));
        Assert.Equal(10, layout.WordCount);
    }

    [Theory]
    [InlineData("Pepe", "Pepe")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("exactly16chars!!", "exactly16chars!!")]
    [InlineData("twenty characters!!!", "twenty character")]
    [InlineData("Ñandú José Müller Łukasz", "Ñandú José Mülle")]
    [InlineData("⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽", "⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽⚽")]
    [InlineData("goal😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "goal😀😀😀😀😀😀😀😀😀😀😀😀")]
    public void A_text_keeps_its_first_sixteen_characters(string? written, string read)
    {
        Span<int> words = stackalloc int[TextWords.Count];
        TextWords.Write(words, written);
        Assert.Equal(read, TextWords.Read(words));
        // The count is in whole code points, not UTF-16 units: "goal" and twelve emoji count as 16
        // although the string's Length is 28. Cutting by units could split an emoji in two.
        Assert.Equal(read.EnumerateRunes().Count(), words[0]);
    }

    [Fact]
    public void Words_that_are_not_characters_read_as_the_replacement_character()
    {
        // The count of 3 leaves 'z' unread. 0xD800 is a lone surrogate and 0x110000 lies just past
        // the last code point, so each has to read as U+FFFD. Twelve zeros fill the block up to 17
        // words.
        int[] words = [3, 'a', 0xD800, 0x110000, 'z'];
        Assert.Equal("a\uFFFD\uFFFD", TextWords.Read(words.Concat(new int[12]).ToArray()));
    }

    [Fact]
    public void Touching_a_property_before_the_object_is_spawned_throws()
    {
        var probe = new Ctrl_Player();
        // Created with new and never spawned, the behaviour has no block to write to or read from,
        // so setter and getter both have to throw.
        var error = Assert.Throws<InvalidOperationException>(() => probe.numGoles = 1);
        Assert.Contains("before its object was spawned", error.Message);
        Assert.Throws<InvalidOperationException>(() => probe.nickname);
    }

    [Theory]
    [InlineData(typeof(Unsupported), "holds int, bool, float")]
    [InlineData(typeof(MissingNotice), "Nowhere")]
    [InlineData(typeof(NoSlot), "carries its place on the wire, as [Networked(Slot = n)]")]
    [InlineData(typeof(SlotTwice), "run from 0 without gaps or repeats, so slot 0 should be 1")]
    [InlineData(typeof(SlotGap), "run from 0 without gaps or repeats, so slot 2 should be 1")]
    public void A_declaration_that_the_block_cannot_hold_is_reported_clearly(Type behaviour, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => BlockLayout.For(behaviour)).Message);

    [Fact]
    public void A_getter_of_the_wrong_kind_is_reported_clearly() =>
        Assert.Contains("holds a Bool, not a Int", Assert.Throws<InvalidOperationException>(() => BlockLayout.For(typeof(WrongAccessor)).Find("Flag", SlotKind.Int)).Message);
}
