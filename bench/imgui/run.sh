#!/usr/bin/env bash
# Runs our GUI frame benchmarks and Dear ImGui's side by side in one BenchmarkDotNet run.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
export ARENASAGA_IMGUI_LIB="$("$here/build.sh" | tail -1)"
cd "$root"
dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- --filter '*GuiFrameBenchmarks*' "$@"
