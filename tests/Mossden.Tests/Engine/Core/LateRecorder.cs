/*
 * Records like its base, but order 10 places it after plain recorders.
 */
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[ExecutionOrder(10)]
public class LateRecorder : Recorder
{
}
