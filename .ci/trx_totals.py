#!/usr/bin/env python3
"""Prints "passed failed missing" summed over tests/<project>/TestResults/tests.trx for every
test project of the solution; missing counts projects that left no results."""
import re
import sys

passed = failed = missing = 0
for project in re.findall(r'Path="tests/([^/"]+)/', open("BrawlerRun.slnx").read()):
    path = f"tests/{project}/TestResults/tests.trx"
    try:
        counters = re.search(r"<Counters\b[^>]*>", open(path, encoding="utf-8-sig").read())
    except OSError:
        counters = None
    if not counters:
        print(f"no test results from {project} ({path})", file=sys.stderr)
        missing += 1
        continue
    count = lambda name: int((re.search(rf'\b{name}="(\d+)"', counters[0]) or [0, 0])[1])
    passed += count("passed")
    failed += count("failed") + count("error") + count("timeout") + count("aborted")
print(passed, failed, missing)
