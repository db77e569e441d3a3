#!/usr/bin/env bash
# Kills a process that saves preferences in a loop with kill -9 at random moments, ITERATIONS times (200 unless
# given), and checks after each kill that the store opens with the last save the process finished or the one it
# was making. Not run by CI: it takes a few minutes. Usage: bash tests/scripts/kill-loop.sh [ITERATIONS]
set -euo pipefail
cd "$(dirname "$0")"
iterations="${1:-200}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
data="$work/data"

dotnet build SaveHammer.cs -o "$work/bin" >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
hammer=(dotnet "$work/bin/SaveHammer.dll")

failures=0
for ((i = 1; i <= iterations; i++)); do
  "${hammer[@]}" write "$data" >"$work/out" 2>>"$work/err" &
  pid=$!
  sleep "0.$((RANDOM % 400 + 150))"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  # Each printed number is a save that had returned; the one after it may or may not have landed.
  last="$(tail -n 1 "$work/out")"
  [ -n "$last" ] || last="$(cat "$work/previous" 2>/dev/null || echo 0)"
  got="$("${hammer[@]}" read "$data" 2>>"$work/err")"
  if [ "$got" -ne "$last" ] && [ "$got" -ne $((last + 1)) ]; then
    echo "iteration $i: expected $last or $((last + 1)), the store opened with $got"
    failures=$((failures + 1))
  fi
  echo "$got" >"$work/previous"
done

echo "$iterations kills, $failures lost saves; last value $(cat "$work/previous")"
grep -v "^Discarding '" "$work/err" | sort | uniq -c | head -n 20 || true
[ "$failures" -eq 0 ]
