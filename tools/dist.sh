#!/usr/bin/env bash
# Builds the game for every system it ships on into dist/: a self-contained folder per system, packed as
# Paddock-<version>-<system>.tar.gz (Linux, macOS) or .zip (Windows). Needs only the .NET SDK and Python 3.
# Usage: tools/dist.sh [system ...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

systems=("$@")
[ ${#systems[@]} -eq 0 ] && systems=(linux-x64 win-x64 osx-arm64 osx-x64)
version="$(dotnet msbuild src/Paddock.Desktop -getProperty:Version -nologo)"
mkdir -p dist

for rid in "${systems[@]}"; do
  name="Paddock-$version-$rid"
  stage="dist/$name"
  rm -rf "$stage"
  echo "== $name"
  dotnet publish src/Paddock.Desktop -c Release -r "$rid" -o "$stage" -nologo -v q
  case "$rid" in
    win-*)
      rm -f "dist/$name.zip"
      python3 -c 'import shutil, sys; shutil.make_archive(sys.argv[1], "zip", "dist", sys.argv[2])' "dist/$name" "$name"
      echo "dist/$name.zip" ;;
    *)
      tar -C dist -czf "dist/$name.tar.gz" "$name"
      echo "dist/$name.tar.gz" ;;
  esac
  rm -rf "$stage"
done
ls -l dist
