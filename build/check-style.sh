#!/usr/bin/env bash
# Checks the conventions the C# keeps: the layout that dotnet format gives it under .editorconfig, and lines of at
# most 140 columns, which dotnet format does not check. Run by ./test after the build, which is where the naming
# rules in .editorconfig (types in PascalCase, interfaces starting with I) are held.
set -euo pipefail
cd "$(dirname "$0")/.."

limit=140
failed=0

if ! dotnet format whitespace Tumblekeep.slnx --verify-no-changes --no-restore; then
  echo "The files above are not laid out as .editorconfig asks. Run: dotnet format whitespace Tumblekeep.slnx" >&2
  failed=1
fi

# Every C# file git knows of or would add, whether committed yet or not; outside a clone, those of the source folders.
if git rev-parse --is-inside-work-tree >/dev/null 2>&1; then
  mapfile -d '' files < <(git ls-files -z --cached --others --exclude-standard -- '*.cs')
else
  mapfile -d '' files < <(find src tests tools -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -print0)
fi
long=$([ ${#files[@]} -eq 0 ] || perl -CSD -ne 'chomp; printf "%s:%d: %d columns\n", $ARGV, $., length if length > '"$limit"'; close ARGV if eof' \
  -- "${files[@]}" 2>/dev/null || true)
if [ -n "$long" ]; then
  echo "$long" >&2
  echo "These lines are longer than $limit columns. Wrap them by hand: dotnet format does not." >&2
  failed=1
fi

exit "$failed"
