/*
 * Runs one test body against each framework copy. A theory supplies the copy's name, Marker turns
 * it into that copy's marker type, and Run closes the test's generic method over the type and
 * invokes it by reflection.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Framework;

namespace Game.Tests.Framework;

/// <summary>The five copies of the framework, for tests that run once per copy.</summary>
public static class Copies
{
    public static TheoryData<string> All => new() { "Tarnvik", "Quibrel", "Mossfen", "Drellup", "Vornask" };

    public static TheoryData<string> WithStore => new() { "Tarnvik", "Quibrel" };

    public static Type Marker(string copy) => copy switch
    {
        "Tarnvik" => typeof(Tarnvik.TarnvikCopy),
        "Quibrel" => typeof(Quibrel.QuibrelCopy),
        "Mossfen" => typeof(Mossfen.MossfenCopy),
        "Drellup" => typeof(Drellup.DrellupCopy),
        "Vornask" => typeof(Vornask.VornaskCopy),
        _ => throw new ArgumentException($"no copy '{copy}'"),
    };

    /// <summary>
    /// Options is static on the marker, so it is read from the type itself with no instance.
    /// </summary>
    public static CopyOptions Options(string copy) =>
        (CopyOptions)Marker(copy).GetProperty(nameof(IFrameworkCopy.Options), BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>Runs the test's generic method closed over the copy's marker, with its arguments.</summary>
    public static void Run(object test, string method, string copy, params object?[] args)
    {
        var generic = test.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new MissingMethodException(test.GetType().Name, method);
        // Invoke wraps whatever the test throws; rethrowing the inner exception with its own stack
        // lets a failed assertion reach the test runner as itself.
        try { generic.MakeGenericMethod(Marker(copy)).Invoke(test, args); }
        catch (TargetInvocationException e) when (e.InnerException != null) { ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
    }
}
