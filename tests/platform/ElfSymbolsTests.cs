using System.Runtime.InteropServices;
using WordSlide.Platform.Desktop;

namespace WordSlide.Tests.Platform;

/// <summary>
/// The button hook needs GLFW's unexported functions in the bundled raylib: a Raylib-cs update that
/// strips the library would turn the hook off (the window then reads the button once a frame again),
/// and these tests say so first.
/// </summary>
public class ElfSymbolsTests
{
    private static readonly string Bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private static bool OnLinuxX64 => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    [Fact]
    public void The_bundled_raylib_holds_the_glfw_functions_the_hook_calls()
    {
        if (!OnLinuxX64) return;
        string[] names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
        var values = new ulong[names.Length];

        Assert.Null(ElfSymbols.Find(Bundled, names, values));

        Assert.All(values, v => Assert.NotEqual(0ul, v));
        Assert.Equal(3, values.Distinct().Count());
    }

    [Fact]
    public void A_missing_function_is_named()
    {
        if (!OnLinuxX64) return;
        var values = new ulong[2];

        Assert.Equal("no function glfwNoSuchThing", ElfSymbols.Find(Bundled, ["InitWindow", "glfwNoSuchThing"], values));
    }

    [Fact]
    public void A_file_that_is_not_elf_is_refused()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, new byte[128]);

            Assert.Equal("not an ELF file", ElfSymbols.Find(path, ["InitWindow"], new ulong[1]));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_stripped_library_is_refused()
    {
        if (!OnLinuxX64) return;
        // A copy with the section headers' symbol table turned into an ordinary section (type 1), as
        // strip leaves the file: the exported functions remain, the local ones are gone.
        var bytes = File.ReadAllBytes(Bundled);
        long sectionsAt = BitConverter.ToInt64(bytes, 0x28);
        int size = BitConverter.ToUInt16(bytes, 0x3A), count = BitConverter.ToUInt16(bytes, 0x3C);
        for (int i = 0; i < count; i++)
        {
            int type = (int)sectionsAt + i * size + 4;
            if (BitConverter.ToUInt32(bytes, type) == 2) BitConverter.TryWriteBytes(bytes.AsSpan(type), 1u);
        }
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bytes);

            Assert.Equal("no symbol table (stripped)", ElfSymbols.Find(path, ["glfwSetMouseButtonCallback"], new ulong[1]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
