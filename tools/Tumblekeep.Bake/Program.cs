using System.Diagnostics;
using Tumblekeep.Bake.Pipeline;

if (args is not [var content, var output])
{
    Console.Error.WriteLine("usage: bake <content folder> <output folder>");
    return 2;
}

if (!Directory.Exists(content))
{
    Console.Error.WriteLine($"{content}: error: no such folder");
    return 2;
}

var watch = Stopwatch.StartNew();
var report = Baker.Bake(Sources.Find(content), output);

// "file: error: text" is the form that MSBuild and editors turn into a link.
foreach (var fault in report.Faults)
    Console.Error.WriteLine($"{fault.Source}: error: {fault.Message}");
if (report.Baked.Count > 0)
    Console.WriteLine($"Baked {report.Baked.Count} sources in {watch.Elapsed.TotalSeconds:0.0} s.");
return report.Faults.Count == 0 ? 0 : 1;
