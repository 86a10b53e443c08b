#!/usr/bin/env bash
# Builds the Dear ImGui peer of the GUI benchmark (Debian's libimgui-dev) into bench/imgui/build.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
if ! pkg-config --exists imgui; then
    echo "libimgui-dev is missing: apt-get install -y libimgui-dev" >&2
    exit 1
fi
mkdir -p "$here/build"
g++ -O2 -shared -fPIC -o "$here/build/libimguibench.so" "$here/imgui_bench.cpp" $(pkg-config --cflags --libs imgui)
echo "$here/build/libimguibench.so"
