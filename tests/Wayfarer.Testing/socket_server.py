"""A WebSocket server for the tests. It prints its port, and runs until its input is closed."""

import asyncio
import itertools
import struct
import sys

import websockets


def frame(kind, payload):
    return struct.pack("<h", kind) + payload


async def echo(socket):
    async for message in socket:
        await socket.send(message)


async def spell_out(socket):
    """Answers each message with its bytes in hexadecimal, as type 1."""
    async for message in socket:
        await socket.send(frame(1, message.hex().encode()))


async def oddities(socket):
    """Sends what a careless server might, then closes."""
    fragments = [b"\x01", b"\x00frag", b"ments"]
    for message in [b"", b"\x01", frame(9, b"unheard"), fragments, "\x01\x00text", frame(-2, b"last")]:
        await socket.send(message)


async def flood(socket):
    for number in itertools.count():
        await socket.send(frame(1, b"%d" % number))
        await asyncio.sleep(0.001)


async def serve(socket):
    try:
        await {"/hex": spell_out, "/oddities": oddities, "/flood": flood}.get(socket.path, echo)(socket)
    except websockets.ConnectionClosed:
        pass


async def main():
    async with websockets.serve(serve, "127.0.0.1", 0, max_size=None) as server:
        print(server.sockets[0].getsockname()[1], flush=True)
        await asyncio.to_thread(sys.stdin.read)


asyncio.run(main())
