/*
 * Turns the argument array into typed settings in one pass from left to right. TryParse matches
 * each argument exactly, takes a following value where the flag needs one, and stops at the first
 * mistake with a message for the user. Properties have private setters, so callers can only read
 * the outcome.
 */
using System.Globalization;

namespace Mossden;

/// <summary>The game's command-line flags.</summary>
public sealed class CommandLine
{
    public bool headless { get; private set; }
    /// <summary>
    /// Null means the flag was not given. That matters for the seeds below, where 0 is a valid
    /// value.
    /// </summary>
    public int? frames { get; private set; }
    public string screenshot { get; private set; }
    public string dataDir { get; private set; }
    public string scene { get; private set; }
    public bool help { get; private set; }
    public string replay { get; private set; }
    public int? monkey { get; private set; }
    public int? autoplay { get; private set; }

    /// <summary>
    /// On failure the result is not null but holds whatever was read before the mistake, so use it
    /// only when this returns true. A repeated flag overwrites its earlier value.
    /// </summary>
    public static bool TryParse(string[] args, out CommandLine result, out string error)
    {
        result = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the loop's own index, so the value is not read again as an option: for
            // "--frames 120 --headless", i goes from 0 to 1 here and the loop continues at 2.
            // Returns null when nothing follows.
            string Value()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": result.headless = true; break;
                case "--help" or "-h": result.help = true; break;
                case "--frames":
                    {
                        var v = Value();
                        // Zero, negatives and numbers too large for an int are refused; the
                        // invariant culture keeps parsing the same on every machine.
                        if (v == null || !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        {
                            error = "--frames needs a positive number";
                            return false;
                        }
                        result.frames = n;
                        break;
                    }
                case "--screenshot":
                    result.screenshot = Value();
                    // Catches both a missing value (null) and an empty argument.
                    if (string.IsNullOrEmpty(result.screenshot)) { error = "--screenshot needs a file name"; return false; }
                    break;
                case "--data-dir":
                    result.dataDir = Value();
                    if (string.IsNullOrEmpty(result.dataDir)) { error = "--data-dir needs a folder"; return false; }
                    break;
                case "--scene":
                    result.scene = Value();
                    if (string.IsNullOrEmpty(result.scene)) { error = "--scene needs a scene name"; return false; }
                    break;
                case "--replay":
                    result.replay = Value();
                    if (string.IsNullOrEmpty(result.replay)) { error = "--replay needs a file"; return false; }
                    break;
                case "--monkey":
                    {
                        var v = Value();
                        // Any int is accepted, negatives included: Value does not look at leading
                        // dashes, so "--monkey -5" gives the seed -5.
                        if (v == null || !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        {
                            error = "--monkey needs a whole-number seed";
                            return false;
                        }
                        result.monkey = seed;
                        break;
                    }
                case "--autoplay":
                    {
                        var v = Value();
                        if (v == null || !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        {
                            error = "--autoplay needs a whole-number seed";
                            return false;
                        }
                        result.autoplay = seed;
                        break;
                    }
                // Stray words land here too, since values have already been consumed by their
                // flags.
                default:
                    error = "Unknown option '" + a + "'";
                    return false;
            }
        }
        return true;
    }
}
