/*
 * Checks how JavaObject picks a method on a wrapped object: by name, then by the number and types
 * of the arguments, separately for each target type, with a JavaBridgeException when nothing fits.
 */
using Blocktide.Engine.Platform;

namespace Blocktide.Engine.Tests.Platform;

public sealed class JavaObjectTests
{
    public sealed class Target
    {
        public string Pick(int value) => $"int {value}";
        /// <summary>
        /// A null argument can only land here, since the int overload cannot take it.
        /// </summary>
        public string Pick(string? value) => $"string {value ?? "null"}";
        public string Pick(int a, int b) => $"two {a + b}";
    }

    public sealed class OtherTarget
    {
        public string Pick(int value) => $"other {value}";
    }

    [Theory]
    [InlineData(new object?[] { 3 }, "int 3")]
    [InlineData(new object?[] { "x" }, "string x")]
    [InlineData(new object?[] { null }, "string null")]
    [InlineData(new object?[] { 2, 5 }, "two 7")]
    public void A_call_goes_to_the_method_whose_parameters_take_the_arguments(object?[] args, string expected)
    {
        JavaObject.Prepare(typeof(Target));

        Assert.Equal(expected, new JavaObject(new Target()).Call<string>("Pick", args));
    }

    [Fact]
    public void Each_target_type_has_its_own_methods_and_a_missing_one_is_reported()
    {
        // The same name and argument on two types must reach two methods, so a lookup remembered
        // by name alone would fail.
        Assert.Equal("int 1", new JavaObject(new Target()).Call<string>("Pick", 1));
        Assert.Equal("other 1", new JavaObject(new OtherTarget()).Call<string>("Pick", 1));

        // The argument count fits, but a string does not go into the int parameter.
        var error = Assert.Throws<JavaBridgeException>(() => new JavaObject(new OtherTarget()).Call<string>("Pick", "x"));
        Assert.Contains("NoSuchMethodError: OtherTarget.Pick with 1 argument(s)", error.Message);
    }
}
