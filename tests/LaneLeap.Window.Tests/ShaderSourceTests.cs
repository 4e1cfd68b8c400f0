/*
 * Generates the source of each world program variant and of the sky program for one GLSL version,
 * and has an external compiler check them. Every_program_links runs once per version and hands
 * each vertex and fragment pair to Link. Link writes them to a temporary folder, runs
 * glslangValidator there and adds any error text to a shared list. No window is needed.
 */
using System.Diagnostics;
using LaneLeap.Engine.Raylib;
using Raylib_cs;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Every world and sky program compiles and links under each GLSL header we may be given. The
/// window here always gets GLSL 3.30, so the older headers are checked by glslang's reference compiler.
/// </summary>
public sealed class ShaderSourceTests
{
    public static TheoryData<GlVersion> Versions => new() { GlVersion.OpenGlEs20, GlVersion.OpenGl21, GlVersion.OpenGl33 };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Every_program_links(GlVersion version)
    {
        // Failures are gathered and asserted once at the end, so one run reports all the broken
        // programs with their names.
        var failures = new List<string>();
        for (int i = 0; i < LitVariant.Count; i++)
        {
            var variant = LitVariant.At(i);
            var (vertex, fragment) = LitShaderSource.For(version, variant);
            Link(variant.ToString(), vertex, fragment, failures);
        }
        var (skyVertex, skyFragment) = SkyShaderSource.For(version);
        Link("sky", skyVertex, skyFragment, failures);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Link(string name, string vertex, string fragment, List<string> failures)
    {
        string folder = Directory.CreateTempSubdirectory("lane-leap-glsl-").FullName;
        try
        {
            // The compiler tells the shader stage from the file extension, so .vert and .frag must
            // stay.
            File.WriteAllText(Path.Combine(folder, "program.vert"), vertex);
            File.WriteAllText(Path.Combine(folder, "program.frag"), fragment);
            // The -l option links the two stages as one program, so a fragment input that the
            // vertex stage does not supply is caught as well as a syntax error.
            var start = new ProcessStartInfo("glslangValidator", ["-l", "program.vert", "program.frag"])
            {
                WorkingDirectory = folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            Process process;
            try
            {
                process = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Process.Start throws Win32Exception when the executable cannot be started; this
                // turns it into a message that says what to install.
                throw new InvalidOperationException("glslangValidator is missing: install Debian's glslang-tools (test.sh does).");
            }
            using (process)
            {
                string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
                process.WaitForExit();
                // A non-zero exit code is the sign of failure; output from a successful run is
                // dropped.
                if (process.ExitCode != 0) failures.Add($"{name}: {output.Trim()}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
