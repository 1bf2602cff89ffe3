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
        [Networked] public int First { get => GetInt(); set => SetInt(value); }
    }

    private sealed class Derived : Base
    {
        [Networked] public Vector3 Where { get => GetVector(); set => SetVector(value); }
        [Networked] public Quaternion Turn { get => GetRotation(); set => SetRotation(value); }
        [Networked] public float Speed { get => GetFloat(); set => SetFloat(value); }
        [Networked] public TickTimer Life { get => GetTimer(); set => SetTimer(value); }
        public int NotReplicated { get; set; }
    }

    private sealed class WrongAccessor : NetworkBehaviour
    {
        [Networked] public bool Flag { get => GetInt() != 0; set => SetInt(value ? 1 : 0); }
    }

    private sealed class Unsupported : NetworkBehaviour
    {
        [Networked] public long Big { get => 0; set { } }
    }

    private sealed class MissingNotice : NetworkBehaviour
    {
        [Networked(OnChanged = "Nowhere")] public int Value { get => GetInt(); set => SetInt(value); }
    }

    [Fact]
    public void The_footballer_block_takes_one_word_per_number_and_flag_and_seventeen_per_text_in_declaration_order()
    {
        var layout = BlockLayout.For(typeof(Ctrl_Player));
        var offsets = layout.Slots.Select(s => (s.Name, s.Offset)).ToArray();
        Assert.Equal(
        [
            ("numGoles", 0), ("nickname", 1), ("iEquipoPos", 18), ("efectoGol", 19), ("efectoMareado", 20), ("efectoDash", 21),
            ("itemDisponible", 22), ("efectoFuerza", 23), ("efectoVelocidad", 24), ("porteriaActivada", 25), ("iEquipo", 26),
            ("gorro", 27), ("iOjos", 44), ("iniciado", 45), ("enemigoEncontrado", 46), ("codigoSiguienteReplay", 47),
        ], offsets);
        Assert.Equal(64, layout.WordCount);
    }

    [Fact]
    public void A_derived_behaviour_lays_out_its_base_first_and_sizes_each_kind()
    {
        var layout = BlockLayout.For(typeof(Derived));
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
        Assert.Equal(read.EnumerateRunes().Count(), words[0]);
    }

    [Fact]
    public void Words_that_are_not_characters_read_as_the_replacement_character()
    {
        int[] words = [3, 'a', 0xD800, 0x110000, 'z'];
        Assert.Equal("a\uFFFD\uFFFD", TextWords.Read(words.Concat(new int[12]).ToArray()));
    }

    [Fact]
    public void Touching_a_property_before_the_object_is_spawned_throws()
    {
        var probe = new Ctrl_Player();
        var error = Assert.Throws<InvalidOperationException>(() => probe.numGoles = 1);
        Assert.Contains("before its object was spawned", error.Message);
        Assert.Throws<InvalidOperationException>(() => probe.nickname);
    }

    [Fact]
    public void A_declaration_that_the_block_cannot_hold_is_reported_clearly()
    {
        Assert.Contains("holds int, bool, float", Assert.Throws<InvalidOperationException>(() => BlockLayout.For(typeof(Unsupported))).Message);
        Assert.Contains("Nowhere", Assert.Throws<InvalidOperationException>(() => BlockLayout.For(typeof(MissingNotice))).Message);
        Assert.Contains("holds a Bool, not a Int", Assert.Throws<InvalidOperationException>(() => BlockLayout.For(typeof(WrongAccessor)).Find("Flag", SlotKind.Int)).Message);
    }
}
